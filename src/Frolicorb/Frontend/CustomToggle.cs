using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.SoundPlayback;

namespace Frolicorb.Frontend;

/// <summary>An on/off switch with one group of visuals per state; every change is announced with the new state.</summary>
public sealed class CustomToggle : Behaviour
{
    public delegate void myToggleEvent(bool state);

    public event myToggleEvent? toggleDelegate;

    public bool toggleState;
    public GameObject? OnGroup;
    public GameObject? OffGroup;

    /// <summary>A tap on the switch: flips it, with the tap sound.</summary>
    public void Toggle()
    {
        AudioClipManager.instance?.TapButton();
        SetState(!toggleState);
    }

    /// <summary>Sets the switch from code, without a sound.</summary>
    public void SetToggle(bool enable) => SetState(enable);

    private void SetState(bool state)
    {
        toggleState = state;
        OnGroup?.SetActive(state);
        OffGroup?.SetActive(!state);
        toggleDelegate?.Invoke(state);
    }
}
