using System.Numerics;

namespace ValtrixKart.Engine.Painting;

/// <summary>A shape given by its signed distance: negative inside, positive outside, in pixels.</summary>
internal interface IShape
{
    float Distance(Vector2 p);
    (float MinX, float MinY, float MaxX, float MaxY) Bounds(float margin);
}
