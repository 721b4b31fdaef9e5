namespace Frolicorb.Editor;

/// <summary>What a press on the board does: paint the brush, erase, fill a region of one kind, or pick the brush from the board.</summary>
public enum EditTool { Paint, Erase, Fill, Pick }
