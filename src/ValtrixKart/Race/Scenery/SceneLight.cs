using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Scenery;

/// <summary>The sun, the sky and ground light, the sky's colours and the fog a scenery brings while it stands.</summary>
public sealed record SceneLight(Vector3 SunDirection, Color Sun, float SunIntensity, Color SkyLight, Color GroundLight,
    Color SkyTop, Color SkyBottom, float FogStart, float FogEnd);
