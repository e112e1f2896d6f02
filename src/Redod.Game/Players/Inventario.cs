// The player's inventory: keys and tools as flags, fuses, mines and notices as counts, given by item number.
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class Inventario : Component
{
    public bool llaveChivo;
    public bool llaveCH;
    public bool llaveS3;
    public bool llaveEstante;
    public bool llavebodega;
    public bool martillo;
    public bool aceite;
    public bool llavebus;
    public bool llaveBlanca;
    public bool fusiblesPS;
    public bool bocinaTel;
    public bool llaveTrineo;
    public bool cuchillo;
    public bool llaverosa;
    public int fbl;
    public int minas;
    public int fblUsados;
    public int anuncios;
    public GameObject btnMinas = null!;
    public GameObject llavebusObj = null!;
    public GameObject bocina = null!;

    /// <summary>Gives item number item (0 to 15); other numbers nothing.</summary>
    public void SetItems(int item) { }

    /// <summary>One fuse moves from carried to used; the third opens door 12.</summary>
    public void RestarFusibles() { }

    /// <summary>One notice more, up to 3.</summary>
    public void SumarAnuncios() { }

    /// <summary>A mine pack: three mines.</summary>
    public void SumarMinas() { }

    /// <summary>One mine fewer.</summary>
    public void RestarMinas() { }

    /// <summary>All mines gone.</summary>
    public void QuitarMinas() { }

    /// <summary>Sound effect opc at once.</summary>
    private void EnviarSonido(int opc) { }
}
