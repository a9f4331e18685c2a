namespace Grimhold;

/// <summary>The button sounds every page plays before it acts.</summary>
public static class UiSounds
{
    public static void Confirm()
    {
        var audio = Singleton<GameAudioManager>.Instance;
        audio?.PlaySound(audio.ConfirmClip);
    }

    public static void Cancel()
    {
        var audio = Singleton<GameAudioManager>.Instance;
        audio?.PlaySound(audio.CancelClip);
    }
}
