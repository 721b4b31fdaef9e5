/*
 * Collect rebuilds the whole list on each call: it finds the topmost canvases under the scene
 * roots, then visits each one's objects, parents before children, passing matrices, alpha, tint,
 * clip and pointer flags down in a Context. Graphics go into the Layer their Context points at,
 * and the layers are then sorted and joined into one flat list. Hit and HitOnOverlay search the
 * list left by the last Collect, so that call has to come first and again after the scene changes.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// Walks the canvases and lists their graphics in paint order: canvases by sorting order (ties in scene order),
/// and within a canvas depth first in child order. Pointer hits and drawing both read this list, so what takes
/// the pointer is what is drawn on top. Nothing is registered anywhere: the walk starts from the scene's roots.
/// </summary>
internal sealed class UiCollector
{
    private static readonly Vector2 DesignResolution = new(480, 800);

    /// <summary>
    /// A pool that keeps its layers between calls; just the first _layersUsed belong to the current
    /// walk, the rest hold old contents.
    /// </summary>
    private readonly List<Layer> _layers = new();
    private readonly List<Layer> _sorted = new();
    private readonly List<UiElement> _elements = new();
    private readonly HashSet<GameObject> _viewports = new();
    private readonly List<GameObject> _roots = new();
    private int _layersUsed;

    public IReadOnlyList<UiElement> Elements => _elements;

    /// <summary>The overlay's size in canvas pixels: the design canvas at the current screen.</summary>
    public Vector2 OverlaySize { get; private set; } = DesignResolution;

    /// <summary>Screen pixels per overlay pixel.</summary>
    public float OverlayScale { get; private set; } = 1f;

    public void Collect(World world)
    {
        _layersUsed = 0;
        _elements.Clear();
        _viewports.Clear();
        // Set before the walk because VisitRootCanvas divides by it. At a scale of 2, a 960 by
        // 1600 screen gives an overlay of 480 by 800.
        OverlayScale = Canvas.ScaleFactorFor(world.Screen, DesignResolution, 0.5f);
        OverlaySize = Canvas.ScreenSizeOf(world.Screen) / OverlayScale;
        world.Scenes.CollectRoots(_roots);
        foreach (GameObject root in _roots) FindCanvases(root);
        _roots.Clear();
        _sorted.Clear();
        for (int i = 0; i < _layersUsed; i++) _sorted.Add(_layers[i]);
        // List.Sort is not stable, so the index settles ties: layers created with orders 0, 5, 0
        // come out as first, third, second.
        _sorted.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        foreach (Layer layer in _sorted) _elements.AddRange(layer.Elements);
    }

    /// <summary>The topmost graphic that takes the pointer at <paramref name="screen"/>.</summary>
    public Graphic? Hit(Vector2 screen) => HitOnOverlay(screen / OverlayScale);

    /// <summary>The topmost graphic that takes the pointer at <paramref name="point"/>, in overlay pixels.</summary>
    public Graphic? HitOnOverlay(Vector2 point)
    {
        // The list is in paint order, so searching from the end meets the topmost graphic first.
        for (int i = _elements.Count - 1; i >= 0; i--)
        {
            UiElement e = _elements[i];
            if (e.Hittable && e.Contains(point)) return e.Graphic;
        }
        return null;
    }

    private void FindCanvases(GameObject obj)
    {
        if (!obj.IsAlive || !obj.ActiveSelf) return;
        // The search stops at the topmost canvas, since Visit handles the canvases nested in it. A
        // disabled one returns too, which hides everything below it.
        if (Parts.CanvasOf(obj) is { } canvas)
        {
            if (canvas.Enabled) VisitRootCanvas(canvas);
            return;
        }
        List<Transform> children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) FindCanvases(children[i].GameObject);
    }

    private void VisitRootCanvas(Canvas canvas)
    {
        canvas.AlignWithCamera();
        float toOverlay = canvas.ScaleFactor / OverlayScale;
        // Row vectors apply the left matrix first: the canvas centre moves by half the size, then
        // scales. For a 480 by 800 canvas with toOverlay 1, local (0, 0) lands at (240, 400).
        Matrix3x2 matrix = Matrix3x2.CreateTranslation(canvas.Size * 0.5f) * Matrix3x2.CreateScale(toOverlay);
        var context = new Context(matrix, matrix, 1f, Color.White, canvas.AcceptsPointer, true, null, NewLayer(canvas.SortingOrder));
        Visit(canvas.GameObject, context, isRoot: true);
    }

    /// <summary>
    /// Context is a struct, so changes made here reach this object's graphics and descendants but
    /// not its siblings. Its Layer is a reference, so objects sharing it add to the same list. The
    /// root skips its own transform and canvas checks because VisitRootCanvas has already set them
    /// up.
    /// </summary>
    private void Visit(GameObject obj, Context parent, bool isRoot)
    {
        if (!obj.IsAlive || !obj.ActiveSelf) return;
        Context context = parent;
        var parts = new Parts(obj);
        if (!isRoot)
        {
            parts.Rect?.Sync();
            Selectable? control = parts.Control;
            context.Matrix = UiMath.LocalMatrix(obj.Transform, control?.VisualScale ?? 1f) * parent.Matrix;
            // a pressed control is drawn smaller, but it keeps taking the pointer over its whole rectangle
            context.HitMatrix = UiMath.LocalMatrix(obj.Transform, 1f) * parent.HitMatrix;
            // The tint multiplies down the tree, so a control's label and icon dim with it.
            if (control is not null) context.Tint *= control.VisualTint;
            if (parts.Canvas is { } nested)
            {
                if (!nested.Enabled) return;
                context.CanvasAccepts &= nested.AcceptsPointer;
                // The new layer is sorted against the layers of all canvases, not just within its
                // parent. On equal orders it paints after the whole parent layer, even siblings
                // that come later.
                if (nested.OverrideSorting) context.Layer = NewLayer(nested.SortingOrder);
            }
        }
        if (parts.Group is { Enabled: true } group) ApplyGroup(ref context, group);

        Rect local = parts.Rect?.Rect ?? default;
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.Enabled || graphic.Destroyed) continue;
            bool hittable = context.CanvasAccepts && context.GroupBlocks && graphic.RaycastTarget;
            context.Layer.Elements.Add(new UiElement(graphic, context.Matrix, context.HitMatrix, local, context.Clip, context.Alpha, context.Tint, hittable));
        }
        // Recorded before the mask test and the children, so a viewport on this object or below it
        // is known when the walk reaches it. It then clips without needing a RectMask.
        if (parts.Scroll?.ViewRect is { } viewport) _viewports.Add(viewport.GameObject);
        if (parts.Mask is { Enabled: true } || (_viewports.Count > 0 && _viewports.Contains(obj)))
        {
            // Applied after this object's own graphics were added, so the clip affects just its
            // descendants. Nested clips can only narrow: 0 to 100 within 50 to 150 leaves 50 to
            // 100.
            Rect clip = local.Transformed(context.Matrix);
            context.Clip = context.Clip is { } outer ? outer.Intersect(clip) : clip;
        }
        List<Transform> children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject, context, isRoot: false);
    }

    private static void ApplyGroup(ref Context context, CanvasGroup group)
    {
        // Under a parent alpha of 0.5, a group of 0.8 gives 0.4, or 0.8 when it ignores parents.
        // Tint and CanvasAccepts still carry over from above.
        if (group.IgnoreParentGroups)
        {
            context.Alpha = group.Alpha;
            context.GroupBlocks = group.BlocksRaycasts;
        }
        else
        {
            context.Alpha *= group.Alpha;
            context.GroupBlocks &= group.BlocksRaycasts;
        }
    }

    private Layer NewLayer(int order)
    {
        // Layers are reused from the pool and cleared on being taken, so a Layer must not be kept
        // past the next Collect.
        if (_layersUsed == _layers.Count) _layers.Add(new Layer());
        Layer layer = _layers[_layersUsed];
        layer.Order = order;
        layer.Index = _layersUsed++;
        layer.Elements.Clear();
        return layer;
    }

    /// <summary>The components of one object that shape its part of the interface, found in one pass.</summary>
    private readonly struct Parts
    {
        public readonly RectTransform? Rect;
        public readonly Selectable? Control;
        public readonly Canvas? Canvas;
        public readonly CanvasGroup? Group;
        public readonly ScrollRect? Scroll;
        public readonly RectMask? Mask;

        /// <summary>
        /// The first component of each kind that is not destroyed wins. Disabled ones are kept as
        /// well, so callers test Enabled where it matters.
        /// </summary>
        public Parts(GameObject obj)
        {
            List<Component> components = obj.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c.Destroyed) continue;
                switch (c)
                {
                    case RectTransform r: Rect ??= r; break;
                    case Selectable s: Control ??= s; break;
                    case Canvas v: Canvas ??= v; break;
                    case CanvasGroup g: Group ??= g; break;
                    case ScrollRect sr: Scroll ??= sr; break;
                    case RectMask m: Mask ??= m; break;
                }
            }
        }

        public static Canvas? CanvasOf(GameObject obj)
        {
            List<Component> components = obj.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Canvas canvas && !canvas.Destroyed) return canvas;
            return null;
        }
    }

    private sealed class Layer
    {
        public int Order;
        public int Index;
        public readonly List<UiElement> Elements = new();
    }

    private struct Context(Matrix3x2 matrix, Matrix3x2 hitMatrix, float alpha, Color tint, bool canvasAccepts, bool groupBlocks, Rect? clip, Layer layer)
    {
        public Matrix3x2 Matrix = matrix;
        /// <summary>
        /// Differs from Matrix only by leaving out the press scale of controls on the way down.
        /// </summary>
        public Matrix3x2 HitMatrix = hitMatrix;
        public float Alpha = alpha;
        public Color Tint = tint;
        public bool CanvasAccepts = canvasAccepts;
        public bool GroupBlocks = groupBlocks;
        public Rect? Clip = clip;
        public Layer Layer = layer;
    }
}
