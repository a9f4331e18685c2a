namespace Game.Tests.Data;

/// <summary>The player's standing when the last main-line level of a chapter was won.</summary>
public sealed record ChapterMark(
    int Chapter,
    double Day,
    int GoldEarned,
    int GoldSpent,
    int DnaEarned,
    int DiamondsEarned,
    int MainWeapon,
    int MainStrength,
    int SniperStrength,
    int OwnedWeapons,
    int TalentPoints,
    int LevelsPlayed);
