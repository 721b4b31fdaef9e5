using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Board;

/// <summary>
/// The board as the gameplay controller sees it. Each operation does nothing here (false, nothing, 0 or the zero
/// vector); the board overrides what it offers.
/// </summary>
public abstract class IBubbleBoard : Behaviour
{
    public virtual bool isDoneLoading() => false;
    public virtual MapData? GetMapData() => null;
    public virtual List<Bubble>? GetBubbleList() => null;
    public virtual void ClearBubbleList() { }
    public virtual void InitBubbleBoard() { }
    public virtual bool IsMoving() => false;
    public virtual void SetNeedUpdateBoard(bool updateBoard) { }
    public virtual void UpdateWinLose() { }
    public virtual void AddFlyingBubble(Bubble b) { }
    public virtual void AddFlyingBubble(Bubble b, Bubble? metBubble) { }
    public virtual void AddFlyingBubble(Bubble b, int x, int y) { }
    public virtual int GetRandomColor() => 0;
    public virtual bool IsValidPosition(int x, int y) => false;
    public virtual void AddCannonBubble(Bubble b, int x, int y) { }
    public virtual void DropEveryThing() { }
    public virtual Bubble? MeetAnyBubble(Vector3 pos, bool transparentCheck, Bubble? root) => null;
    public virtual Vector3 IndexToPosition(int x, int y) => Vector3.Zero;
    public virtual void ResetBadBubbles(int typeID, int ID) { }
    public virtual void ResetGiftBubble(Bubble root) { }
}
