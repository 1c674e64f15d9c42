using System.Numerics;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>The lighting of one frame, gathered from the scene's lights and render settings.</summary>
internal struct FrameLighting
{
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector3 FogColor;
    public float FogDensity;
    public float EmissionMapGlow;
    public Vector3 ViewPosition;
    public int PointCount;
    public Vector3[] PointPositions;
    public Vector3[] PointColors;
    public float[] PointRanges;
}
