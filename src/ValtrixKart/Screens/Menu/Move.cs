using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// A strip of equal tiles that scrolls for ever (clouds, a skyline): it moves each frame, and sideways, each time
/// it has gone one more tile, the tile that left the view is moved to the other end.
/// </summary>
public sealed class Move : Component
{
    public TileScrollDirection direction = TileScrollDirection.Right;
    public float width;
    public float speed;
    public int index;
    public float nextPosX;
    public List<Transform> tranList = new();

    protected override void Start()
    {
        tranList = new List<Transform>(Transform.Children);
        index = 0;
        nextPosX = width;
    }

    protected override void LateUpdate()
    {
        if (speed == 0f) return;
        Transform.LocalPosition += Step(direction) * speed * Runtime.Time.DeltaTime;
        if (direction is not (TileScrollDirection.Left or TileScrollDirection.Right) || tranList.Count == 0) return;
        if (MathF.Abs(Transform.LocalPosition.X) <= nextPosX) return;
        var tile = tranList[index];
        var shift = width * tranList.Count * (direction == TileScrollDirection.Left ? 1f : -1f);
        tile.LocalPosition += new Vector3(shift, 0f, 0f);
        index = (index + 1) % tranList.Count;
        nextPosX += width;
    }

    // Up and down only scroll; their tiles are not moved round (nothing in the game needs it).
    private static Vector3 Step(TileScrollDirection d) => d switch
    {
        TileScrollDirection.Left => -Vector3.UnitX,
        TileScrollDirection.Right => Vector3.UnitX,
        TileScrollDirection.Up => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };
}
