using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering.Meshes;

/// <summary>
/// A point of a ribbon's centre line: how far the ribbon reaches to the left and to the right of it (signed, so a
/// kerb beside the road is a ribbon from -inner to +outer), and the colour of the segment that starts here.
/// </summary>
public readonly record struct RibbonPoint(Vector3 Position, float Left, float Right, Color Color);
