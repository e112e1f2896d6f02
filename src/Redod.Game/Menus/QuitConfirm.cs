// Exit on the pause panel asks first: the panel's buttons give way to "Quit the game?" with Yes and
// No. No (or Esc) brings the buttons back; Yes quits. Closing the pause panel drops the question, so
// the next pause opens on the buttons again.
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Services;

namespace Redod.Game.Menus;

public sealed class QuitConfirm : Component
{
    /// <summary>The question with its Yes and No.</summary>
    public GameObject pregunta = null!;

    /// <summary>The pause panel's own buttons, hidden while the question is up.</summary>
    public GameObject botones = null!;

    /// <summary>No, which the question opens on, so a second Enter never quits by mistake.</summary>
    public Button? no;

    public bool Asking => pregunta is { ActiveSelf: true };

    /// <summary>Exit pressed: the question replaces the buttons.</summary>
    public void Preguntar()
    {
        Show(true);
        no?.Select();
    }

    /// <summary>No: back to the buttons.</summary>
    public void No() => Show(false);

    /// <summary>Yes: the game quits.</summary>
    public void Si() => App.Quit();

    protected override void OnDisable() => Show(false);

    private void Show(bool asking)
    {
        pregunta?.SetActive(asking);
        botones?.SetActive(!asking);
    }
}
