/*
 * Picks the sphere tests in ShapeMath; any other kind is tested as a box.
 */
namespace ValtrixKart.Engine.Physics;

internal enum ShapeKind : byte
{
    Box,
    Sphere,
}
