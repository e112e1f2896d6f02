// The hub's full-screen overlay: fades to black and back over a number of seconds of game time, so a
// pause holds it where it is.
using System.Collections;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Game.Shared;

namespace Redod.Game.Flow;

public sealed class Fade : Component
{
    /// <summary>The running world's last created fade; the game's callers look it up on "MasterOBJ" instead.</summary>
    public static Fade? Instance => Instances.ValueOrDefault;

    private static readonly WorldLocal<Fade?> Instances = new();

    /// <summary>The full-screen image whose colour the fade drives; set in the scene.</summary>
    public Image fadeimage = null!;

    public bool isInTransition;
    public float transition;
    public bool isShowing;
    public float duration;

    /// <summary>Sets Instance to this fade.</summary>
    protected override void Awake() => Instances.Set(GameObject.World, this);

    /// <summary>Advances a running fade and sets the image's alpha to transition clamped to 0..1.</summary>
    protected override void Update()
    {
        if (!isInTransition)
        {
            return;
        }
        isInTransition = FadeCurve.Advance(ref transition, isShowing, duration, Time.DeltaTime);
        Paint();
    }

    /// <summary>Starts a fade: towards black when showing (from 0), towards clear otherwise (from 1), over duration seconds.</summary>
    public void Faden(bool showing, float duration)
    {
        isInTransition = true;
        isShowing = showing;
        this.duration = duration;
        transition = FadeCurve.StartOf(showing);
    }

    /// <summary>opc 1 fades to black over seg seconds, 0 from black; other values nothing.</summary>
    public void FadeToCustom(int opc, float seg)
    {
        if (opc is 0 or 1)
        {
            Faden(opc == 1, seg);
        }
    }

    private void Paint()
    {
        if (fadeimage is not null)
        {
            fadeimage.Color = FadeCurve.ColorAt(transition);
        }
    }

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    public static IEnumerator After(int opc, int fOpc, float seg, float fSeg)
    {
        yield return new WaitForSeconds(seg);
        OnHub(opc, fOpc, fSeg);
    }

    /// <summary>For opc 0 or 1 fades the hub's overlay now: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    public static void OnHub(int opc, int fOpc, float fSeg)
    {
        if (opc is 0 or 1)
        {
            Hub.Get<Fade>()?.FadeToCustom(fOpc, fSeg);
        }
    }
}
