// Lays out every active canvas: walks each hierarchy depth first in creation order, computes every
// UiRect's rectangle, alpha and group flags, and collects the graphics (drawing order) and buttons
// (navigation order). It allocates nothing once its lists have grown.
using Redod.Engine.Core;
using Redod.Engine.Interface.Text;

namespace Redod.Engine.Interface;

internal sealed class CanvasLayout
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();
    private readonly List<Button> buttons = new();
    private readonly List<Label> labels = new();

    /// <summary>Active canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Ordered => ordered;

    /// <summary>Buttons on active canvases in hierarchy order (bottom canvas first).</summary>
    public List<Button> Buttons => buttons;

    public int Stamp { get; private set; }

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void Clear()
    {
        canvases.Clear();
        ordered.Clear();
        buttons.Clear();
        labels.Clear();
    }

    public void Run(System.Numerics.Vector2 screenSize, IFontMetrics fonts)
    {
        Stamp++;
        SortActive();
        buttons.Clear();
        labels.Clear();
        var scale = Canvas.ScaleFor(screenSize);
        var size = Canvas.SizeFor(screenSize);
        for (var i = 0; i < ordered.Count; i++)
        {
            var canvas = ordered[i];
            canvas.Scale = scale;
            canvas.Size = size;
            canvas.DrawList.Clear();
            Walk(canvas, canvas.GameObject, new Rect(0f, 0f, size.X, size.Y), 1f, true, true, isRoot: true);
        }
        for (var i = 0; i < labels.Count; i++)
        {
            labels[i].UpdateLayout(fonts);
        }
    }

    private void SortActive()
    {
        ordered.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            // Insertion keeps creation order among equal sort orders.
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].SortOrder > c.SortOrder)
            {
                at--;
            }
            ordered.Insert(at, c);
        }
    }

    private void Walk(Canvas canvas, GameObject go, Rect parentRect, float alpha, bool interactable, bool blocks, bool isRoot)
    {
        var components = go.Components;
        UiRect? ui = null;
        var firstGraphic = canvas.DrawList.Count;
        var firstLabel = labels.Count;
        var firstButton = buttons.Count;
        // One pass over the components: most objects hold a transform, a rect and one or two widgets.
        for (var i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiRect r:
                    ui ??= r;
                    break;
                case Graphic g when g.Enabled:
                    canvas.DrawList.Add(g);
                    if (g is Label label)
                    {
                        labels.Add(label);
                    }
                    break;
                case Button b when b.Enabled:
                    buttons.Add(b);
                    break;
                case UiGroup g when g.Enabled:
                    alpha *= g.Alpha;
                    interactable &= g.Interactable;
                    blocks &= g.BlocksRaycasts;
                    break;
                case Canvas when !isRoot:
                    // A canvas below another draws as its own root, not twice.
                    canvas.DrawList.RemoveRange(firstGraphic, canvas.DrawList.Count - firstGraphic);
                    labels.RemoveRange(firstLabel, labels.Count - firstLabel);
                    buttons.RemoveRange(firstButton, buttons.Count - firstButton);
                    return;
            }
        }
        if (ui is null)
        {
            // Without a rectangle nothing here can be placed; its graphics are skipped.
            canvas.DrawList.RemoveRange(firstGraphic, canvas.DrawList.Count - firstGraphic);
            labels.RemoveRange(firstLabel, labels.Count - firstLabel);
        }
        var rect = isRoot || ui is null ? parentRect : ui.ComputeIn(parentRect);
        if (ui is not null)
        {
            ui.Rect = rect;
            ui.Canvas = canvas;
            ui.Alpha = alpha;
            ui.GroupInteractable = interactable;
            ui.BlocksRaycasts = blocks;
            ui.LayoutStamp = Stamp;
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Walk(canvas, child, rect, alpha, interactable, blocks, isRoot: false);
            }
        }
    }
}
