namespace Engine;

/// <summary>Which parts of a transform a clip or layer animates.</summary>
[Flags]
internal enum ChannelMask : byte
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
}
