// The main menu's overlay: blocked until the intro has run, then fades for the menu's screens.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Interface;

namespace Redod.Game.Flow;

public sealed class FadeMenu : Component
{
    /// <summary>The last created menu fade.</summary>
    public static FadeMenu? Instance { get; private set; }

    /// <summary>The full-screen image whose colour the fade drives; set in the scene.</summary>
    public Image fadeimage = null!;
    public bool isInTransition;
    public float transition;
    public bool isShowing;
    public float duration;
    public bool startG;
    public Transform Player = null!;
    public bool BSactive;
    public bool Termino;

    /// <summary>Sets Instance to this fade.</summary>
    protected override void Awake() { }

    /// <summary>BSactive = true.</summary>
    protected override void Start() { }

    /// <summary>Advances a running fade and sets the image's alpha to transition clamped to 0..1.</summary>
    protected override void Update() { }

    /// <summary>Starts IntroBS.</summary>
    public void IniciarIntro() { }

    /// <summary>Waits 15 s, clears BSactive and fades from black over 2.25 s.</summary>
    public IEnumerator IntroBS()
    {
        yield break;
    }

    /// <summary>Unless blocked, starts a fade as Fade.Faden.</summary>
    public void Faden(bool showing, float duration) { }

    /// <summary>Unless blocked, fades from black over 3.25 s.</summary>
    public void FadeTo() { }

    /// <summary>Unless blocked, fades to black over 2 s.</summary>
    public void FadeCorto() { }

    /// <summary>Unless blocked, fades to black over 1.5 s; then starts FadeInLong when final, else FadeIn.</summary>
    public void FadeBlack(bool final) { }

    /// <summary>Waits 2 s; unless blocked, fades from black over 1 s.</summary>
    public IEnumerator FadeIn()
    {
        yield break;
    }

    /// <summary>Waits 10 s; unless blocked, fades from black over 1 s.</summary>
    public IEnumerator FadeInLong()
    {
        yield break;
    }
}
