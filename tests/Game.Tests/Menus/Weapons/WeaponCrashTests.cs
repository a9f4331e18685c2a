using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>A job started on the weapon tab is on disk at once: a crash right after keeps the job, its stamp and the price paid.</summary>
public sealed class WeaponCrashTests : IDisposable
{
    private const int GoldGun = 2004;

    private readonly WeaponTabWorld _tab = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("grimhold-crash-").FullName;

    private string File => Path.Combine(_folder, "preferences.json");

    public void Dispose()
    {
        _tab.Dispose();
        Preferences.OpenInMemory();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_production_started_just_before_a_crash_is_still_running_after_it()
    {
        var gun = WeaponTabWorld.Gun(GoldGun);
        WeaponDataManager.Unlock(gun.ID);
        WeaponTabWorld.SetMoney(gun.ProducePrice + 5, 0);
        _tab.Global.UnlockShowWd = gun;
        var panel = _tab.Open();
        MoveStoreToFile();

        panel.ClickOnEquip();
        // The crash: nothing more is flushed, and the next start reads the file.
        Preferences.Open(File);
        DataManagers.UnloadAll();

        Assert.Equal(WeaponState.Producing, WeaponTabWorld.Gun(GoldGun).State);
        Assert.Equal(5, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(gun.ProduceTime, ItemStamp.ForItem(GoldGun).SecondsLeft(gun.ProduceTime), 0);
    }

    /// <summary>Carries the in-memory store over to a file store, saved as it stands.</summary>
    private void MoveStoreToFile()
    {
        const string absent = "\u0001";
        var values = Preferences.Keys.ToDictionary(key => key, object (key) =>
            Preferences.GetString(key, absent) is var text && text != absent ? text
            : Preferences.GetInt(key, 1) == Preferences.GetInt(key, 2) ? Preferences.GetInt(key)
            : Preferences.GetFloat(key));
        Preferences.Open(File);
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case string text: Preferences.SetString(key, text); break;
                case int number: Preferences.SetInt(key, number); break;
                default: Preferences.SetFloat(key, (float)value); break;
            }
        }
        Preferences.Save();
    }
}
