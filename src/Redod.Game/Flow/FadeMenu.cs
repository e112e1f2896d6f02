// The main menu's overlay: blocked until the intro has run, then fades for the menu's screens.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Interface;

namespace Redod.Game.Flow;

public sealed class FadeMenu : Component
{
    /// <summary>Seconds the overlay stays blocked after IniciarIntro.</summary>
    public const float IntroSeconds = 15f;

    /// <summary>The running world's last created menu fade.</summary>
    public static FadeMenu? Instance => Instances.ValueOrDefault;

    private static readonly WorldLocal<FadeMenu?> Instances = new();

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
    protected override void Awake() => Instances.Set(GameObject.World, this);

    /// <summary>BSactive = true.</summary>
    protected override void Start() => BSactive = true;

    /// <summary>Advances a running fade and sets the image's alpha to transition clamped to 0..1.</summary>
    protected override void Update()
    {
        if (!startG)
        {
            if (!BSactive)
            {
                Iniciar(false, 3.25f);
            }
            startG = true;
        }
        if (!isInTransition)
        {
            return;
        }
        isInTransition = FadeCurve.Advance(ref transition, isShowing, duration, Time.DeltaTime);
        Paint();
    }

    /// <summary>Starts IntroBS.</summary>
    public void IniciarIntro() => StartCoroutine(IntroBS());

    /// <summary>Waits 15 s, clears BSactive and fades from black over 2.25 s.</summary>
    public IEnumerator IntroBS()
    {
        yield return new WaitForSeconds(IntroSeconds);
        BSactive = false;
        Iniciar(false, 2.25f);
    }

    /// <summary>Unless blocked, starts a fade as Fade.Faden.</summary>
    public void Faden(bool showing, float duration)
    {
        if (!BSactive)
        {
            Iniciar(showing, duration);
        }
    }

    /// <summary>Unless blocked, fades from black over 3.25 s.</summary>
    public void FadeTo() => Faden(false, 3.25f);

    /// <summary>Unless blocked, fades to black over 2 s.</summary>
    public void FadeCorto() => Faden(true, 2f);

    /// <summary>Unless blocked, fades to black over 1.5 s; then starts FadeInLong when final, else FadeIn.</summary>
    public void FadeBlack(bool final)
    {
        Faden(true, 1.5f);
        StartCoroutine(final ? FadeInLong() : FadeIn());
    }

    /// <summary>Waits 2 s; unless blocked, fades from black over 1 s.</summary>
    public IEnumerator FadeIn()
    {
        yield return new WaitForSeconds(2f);
        Faden(false, 1f);
    }

    /// <summary>Waits 10 s; unless blocked, fades from black over 1 s.</summary>
    public IEnumerator FadeInLong()
    {
        yield return new WaitForSeconds(10f);
        Faden(false, 1f);
    }

    private void Iniciar(bool showing, float seconds)
    {
        isInTransition = true;
        isShowing = showing;
        duration = seconds;
        transition = FadeCurve.StartOf(showing);
    }

    private void Paint()
    {
        if (fadeimage is not null)
        {
            fadeimage.Color = FadeCurve.ColorAt(transition);
        }
    }
}
