using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Frontend.Keys;

/// <summary>The band behind the row the keyboard is on: hidden while the pad is in use, whose ring shows its own focus.</summary>
public sealed class KeysOnlyHighlight : Behaviour
{
    protected override void Update()
    {
        if (GetComponent<Graphic>() is { } band) band.Enabled = World.Input.LastDevice != InputDevice.Pad;
    }
}
