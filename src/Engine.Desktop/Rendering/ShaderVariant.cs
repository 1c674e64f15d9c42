namespace Rubble.Engine.Desktop.Rendering;

/// <summary>Features compiled into one variant of the lit shader.</summary>
[Flags]
internal enum ShaderVariant
{
    None = 0,
    Instanced = 1,
    Textured = 2,
    PointLights = 4,
    EmissionMap = 8,
}
