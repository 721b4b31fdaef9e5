namespace Frolicorb.Gameplay;

public sealed partial class GameplayController
{
    /// <summary>Whether the player is aiming: the guide line is theirs, not a hint's.</summary>
    public bool PlayerAims => _usingArrow;

    // a hint's bank shot is only worth showing with its line after the wall in full, as super aim draws it
    private bool _guideOnlyShown;

    /// <summary>Whether the guide is a hint's: it shows its line after a wall in full.</summary>
    private bool GuideIsHint => _guideOnlyShown && !_usingArrow;

    /// <summary>
    /// Shows the guide line at <paramref name="angle"/> without arming a shot: no release fires it. The keyboard aim
    /// turns to the line shown, so the fire key sends the shot where the guide points and the aim keys turn from there.
    /// </summary>
    public void ShowGuideOnly(float angle)
    {
        if (_usingArrow) return;
        _keyAimAngle = Math.Clamp(angle, MinShotAngle, MaxShotAngle);
        _shootArrow?.GameObject.SetActive(true);
        _displayingArrow = true;
        _guideOnlyShown = true;
        LayOutLines(angle);
        Requests.needUpdateArrowPosition = true;
    }

    /// <summary>Puts away a guide line shown by <see cref="ShowGuideOnly"/>; a player's aim is left alone.</summary>
    public void HideGuideOnly()
    {
        if (_usingArrow) return;
        _displayingArrow = false;
        _guideOnlyShown = false;
        if (_shootArrow is not null) _shootArrow.Transform.Rotation = 90f;
        UpdateArrow();
    }
}
