namespace Varnhold.EcsComponent;

/// <summary>The state checksum's switch and its latest results. It lives in the default context.</summary>
public sealed class ChecksumComponent
{
    public bool Enabled { get; set; }

    /// <summary>Whether each frame's value is compared with, or added to, the seed's file in the cache folder.</summary>
    public bool KeepsFile { get; set; } = true;

    /// <summary>The last frame's checksum, which depends on every frame before it.</summary>
    public uint Checksum { get; set; }

    /// <summary>The last frame's checksum of each type of component.</summary>
    public Dictionary<Type, uint> Checksums { get; } = [];
}
