using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Menus.Garage;

/// <summary>
/// The rules both garages keep, so that progress carries over between them: vehicle 1 is free, vehicles 2 up to the
/// garage's last lockable one stay locked while their key reads 0, an unlock is offered only for more money than the
/// price, and a charge needs at least the price.
/// </summary>
internal static class GarageRules
{
    public static bool IsLocked(PreferencesStore prefs, int number, int lockable) =>
        number >= 2 && number <= lockable && prefs.GetInt(PrefKeys.VehicleUnlocked(number)) == 0;

    /// <summary>Money equal to the price is not enough: the unlock dialog needs more.</summary>
    public static bool OffersUnlock(PreferencesStore prefs, int number, int lockable, int price) =>
        IsLocked(prefs, number, lockable) && prefs.GetInt(PrefKeys.TotalEarning) > price;

    /// <summary>Charges the price and unlocks the vehicle; without the money, or for a vehicle without a lock key, nothing changes.</summary>
    public static void Unlock(PreferencesStore prefs, int number, int lockable, int price)
    {
        if (number < 2 || number > lockable) return;
        int total = prefs.GetInt(PrefKeys.TotalEarning);
        if (total < price) return;
        prefs.SetInt(PrefKeys.TotalEarning, total - price);
        prefs.SetInt(PrefKeys.VehicleUnlocked(number), 1);
    }

    /// <summary>Both arrows inside the range; at an end only the arrow that leads back in. With one vehicle the right one hides.</summary>
    public static void ShowArrows(SceneObject leftButton, SceneObject rightButton, int number, int min, int max)
    {
        bool left = true, right = true;
        if (number == min)
        {
            left = false;
            right = true;
        }
        if (number == max)
        {
            right = false;
            left = true;
        }
        leftButton.SetActive(left);
        rightButton.SetActive(right);
    }
}
