using Frolicorb.Board;

namespace Frolicorb.Frontend;

/// <summary>
/// A player's own level on its way into the game scene: its file id in My levels (none for a draft never saved), its
/// title, its record, whether it is only being tried from the editor (a try keeps no stars), and the scene to go back to.
/// </summary>
public sealed record OwnLevelInPlay(string? Id, string Title, MapData Data, bool Trial, string BackScene);
