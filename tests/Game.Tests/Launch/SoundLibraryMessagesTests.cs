using Engine;

namespace Grimhold.Tests.Launch;

/// <summary>
/// The sound library's own messages reach the log without their arguments: each placeholder reads as an ellipsis,
/// so a windowed start on a machine without sound logs no raw format strings.
/// </summary>
public sealed class SoundLibraryMessagesTests
{
    [Theory]
    [InlineData("Unknown PCM %s", "Unknown PCM …")]
    [InlineData("cannot find card '%d'", "cannot find card '…'")]
    [InlineData("%s:%i:(%s) %s", "…:…:(…) …")]
    [InlineData("value %5.2f at %-10s, %lu bytes", "value … at …, … bytes")]
    [InlineData("100%% done ", "100% done")]
    [InlineData("no placeholder", "no placeholder")]
    public void A_format_string_is_written_with_its_placeholders_as_an_ellipsis(string format, string written)
    {
        Assert.Equal(written, SoundLibraryMessages.Readable(format));
    }
}
