using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Platform.Ui;

/// <summary>Routes the pointer to the topmost user-interface element under it and draws the canvases.</summary>
public sealed partial class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world) => _world = world;

    internal void ProcessPointer(InputState input) => RoutePointer(input);
    internal void Draw(DrawList list) => DrawCanvases(list);

    partial void RoutePointer(InputState input);
    partial void DrawCanvases(DrawList list);
}
