using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Platform.Ui;

/// <summary>Routes the pointer to the topmost user-interface element under it, moves the pad's focus and draws the canvases.</summary>
public sealed partial class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world)
    {
        _world = world;
        Focus = new UiFocus(world, _collector);
    }

    /// <summary>The pad's focus: which control the d-pad and the A button act on.</summary>
    public UiFocus Focus { get; }

    internal void ProcessPointer(InputState input) => RoutePointer(input);
    internal void ProcessFocus(InputState input) => Focus.Process(input);
    internal void Draw(DrawList list) => DrawCanvases(list);

    partial void RoutePointer(InputState input);
    partial void DrawCanvases(DrawList list);
}
