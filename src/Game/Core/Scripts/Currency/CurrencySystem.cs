using Engine;
using Engine.Diagnostics;
using Engine.Storage;
using Sandbox.Audio;

namespace Sandbox.Currency;

/// <summary>
/// The coin balance ("Money" in the preference store), kept across scene loads. Every change is
/// saved first and only then shown on the scene's <see cref="CurrencyView"/>, when there is one,
/// so no coins are lost to a scene without a display. The balance saturates at
/// <see cref="int.MaxValue"/> instead of wrapping; negative amounts are refused with a log line.
/// </summary>
public class CurrencySystem : Singleton<CurrencySystem>
{
    public const string MoneyKey = "Money";

    protected override void OnCreate() => SetDontDestroy();

    public int GetCurrency() => Prefs.GetInt(MoneyKey, 0);

    public void SaveCurrency(int _value) => Prefs.SetInt(MoneyKey, _value);

    public bool Check(int _value) => GetCurrency() >= _value;

    /// <summary>Adds coins, saves them, and counts them up on the display with flying coins. Returns the coins actually added.</summary>
    public int Add(int _value)
    {
        if (!Accept(_value, nameof(Add))) return 0;
        int before = GetCurrency();
        int added = Saturated(before, _value) - before;
        SaveCurrency(before + added);
        View()?.AnimateCurrency(before, added);
        return added;
    }

    /// <summary>Adds coins and sets the display to the new balance at once.</summary>
    public void AddWithoutAnimation(int _value)
    {
        if (!Accept(_value, nameof(AddWithoutAnimation))) return;
        int balance = Saturated(GetCurrency(), _value);
        SaveCurrency(balance);
        View()?.AddWithoutAnimation(balance);
    }

    /// <summary>Takes coins when the balance covers them; false (and nothing changed) otherwise.</summary>
    public bool Take(int _value)
    {
        if (!Accept(_value, nameof(Take))) return false;
        int before = GetCurrency();
        if (before < _value) return false;
        SaveCurrency(before - _value);
        View()?.DecreaseCurrency(before, _value);
        return true;
    }

    private static int Saturated(int balance, int amount) => (int)Math.Min(int.MaxValue, (long)balance + amount);

    private static bool Accept(int amount, string operation)
    {
        if (amount >= 0) return true;
        Log.Warning($"CurrencySystem.{operation}: a negative amount ({amount}) was refused.");
        return false;
    }

    private static CurrencyView? View() => FindFirstOfType<CurrencyView>();

    internal static void PlaySound(string key) => AudioManager.Play(key, AudioManager.EnAudioType.SOUND, false);
}
