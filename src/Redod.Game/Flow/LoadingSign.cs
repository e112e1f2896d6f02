// The sign that the game is at work while the screen is black between the story and the level: a black
// cover over everything with "Loading" and its counting dots at the bottom right, from the moment a
// level is asked for until the level's own fade from black begins. The fade is fully black at that
// moment, so the hand-over shows nothing; and while the cover is up, nothing of the scenes coming and
// going under it (the menu leaving before the hub's fade has darkened, the level built and lit behind
// it) can flash on the screen.
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Shared;

namespace Redod.Game.Flow;

public sealed class LoadingSign : Component
{
    public const string English = "Loading";
    public const string Spanish = "Cargando";

    /// <summary>Seconds a dot is added (after three, the count starts again), on real time.</summary>
    public const float DotSeconds = 0.4f;

    /// <summary>The cover (a black image over every other interface) with the sign on it; inactive until a load.</summary>
    public GameObject cover = null!;

    /// <summary>The words, at the bottom right of the cover.</summary>
    public Label sign = null!;

    // The word with none to three dots, in each language, made once so the counting allocates nothing.
    private static readonly string[][] Frames = [Counted(English), Counted(Spanish)];

    private bool showing;
    private float shownAt;

    /// <summary>The cover is up.</summary>
    public bool Showing => showing;

    /// <summary>Puts the cover up with the sign in the language chosen so far; it stays until the hub fades in from black.</summary>
    public void Show()
    {
        showing = true;
        shownAt = Time.UnscaledTime;
        cover.SetActive(true);
        Paint();
    }

    protected override void Update()
    {
        if (!showing)
        {
            return;
        }
        if (Hub.Get<Fade>() is { isInTransition: true, isShowing: false })
        {
            showing = false;
            cover.SetActive(false);
            return;
        }
        Paint();
    }

    private void Paint()
    {
        var frames = Frames[Hub.Get<GameConf>() is { idioma: not 0 } ? 1 : 0];
        sign.Text = frames[(int)((Time.UnscaledTime - shownAt) / DotSeconds) % frames.Length];
    }

    private static string[] Counted(string word) => [word, word + ".", word + "..", word + "..."];
}
