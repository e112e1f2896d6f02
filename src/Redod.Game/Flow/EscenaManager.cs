// The scene loader of the boot scene: loads the menu on start and adds or drops scenario scenes by name.
using Redod.Engine.Core;

namespace Redod.Game.Flow;

public sealed class EscenaManager : Component
{
    /// <summary>The running world's last created loader; the game's callers find it by object name instead.</summary>
    public static EscenaManager? Instance => Instances.ValueOrDefault;

    private static readonly WorldLocal<EscenaManager?> Instances = new();

#pragma warning disable CS0414 // kept as the loader has always declared it; nothing uses it
    private string m_Text = "";
#pragma warning restore CS0414

    /// <summary>Sets Instance to this loader.</summary>
    protected override void Awake() => Instances.Set(GameObject.World, this);

    /// <summary>Loads "Intro" in addition to the loaded scenes, at once.</summary>
    protected override void Start() => Scenes.Load(SceneNames.Intro, additive: true);

    /// <summary>If the scene named escena is not loaded, starts its additive asynchronous load, activated when ready; otherwise nothing.</summary>
    public void Cargar(string escena)
    {
        if (Scenes.IsLoaded(escena))
        {
            return;
        }
        var load = Scenes.LoadAsync(escena);
        load.AllowSceneActivation = true;
    }

    /// <summary>If the scene named escena is loaded, starts its asynchronous unload; otherwise nothing.</summary>
    public void Descargar(string escena)
    {
        if (Scenes.IsLoaded(escena))
        {
            Scenes.UnloadAsync(escena);
        }
    }
}
