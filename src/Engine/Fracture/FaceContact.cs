namespace Rubble.Engine.Fracture;

/// <summary>A face of one chunk lying against a face of <paramref name="Neighbour"/> over <paramref name="Area"/>.</summary>
public readonly record struct FaceContact(int Neighbour, ChunkFace Face, float Area);
