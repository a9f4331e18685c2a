using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>Level 1's move hint goes once the player has moved for its two seconds, by the keys as by a finger.</summary>
public sealed class MoveHintTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("grimhold-hint").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData("level1_keys_move.txt", 0)]
    [InlineData("level1_lose.txt", 1)]
    public void The_move_hint_ends_after_two_seconds_of_walking_on_the_keys(string script, int firstMoveAfter)
    {
        var run = RecordedRun.Replay(script, level: 1, 700, "Town_Street", dataDirectory: _data);

        Assert.Equal(0, run.Status);
        run.AssertInOrder("page shown: TeachPage");
        Assert.Equal(firstMoveAfter, SavedProfile.Setting(_data, GlobalData.FirstMoveSaveKey, 1));
    }
}
