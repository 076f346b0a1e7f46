/*
 * Tests the coin balance as three parts working together: the "Money" preference that stores it,
 * CurrencySystem that changes it, and CurrencyView that displays it. A change is stored at once,
 * while the display catches up over 1.5 s, so tests read the preference immediately and step 1.6 s
 * before they read the view.
 */
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using Sandbox.Currency;
using Sandbox.UI;

namespace Game.Tests.Currency;

public sealed class CurrencyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The balance is stored before the scene loads, because the display reads it while it is being
    /// created. LoadScene runs the builder before it returns, so view is set by then.
    /// </summary>
    private CurrencyView Scene(int balance = 0)
    {
        Prefs.SetInt("Money", balance);
        CurrencyView view = null!;
        host.LoadScene("Coins", () => view = CoinScene.Build());
        return view;
    }

    /// <summary>
    /// 20 + 350 = 370 is stored at once, while the view still reads 20. Halfway, at 0.75 s, it must
    /// lie strictly between the two; at 1.5 s it must equal 370.
    /// </summary>
    [Fact]
    public void Add_stores_the_coins_at_once_and_counts_them_up_with_flying_coins_over_1_5_s()
    {
        var view = Scene(balance: 20);
        Assert.Equal("20", view.currencyText!.Value);

        CurrencySystem.Instance.Add(350);
        Assert.Equal(370, Prefs.GetInt("Money"));
        Assert.Equal(20, view.Money);
        Assert.Equal(5, view.CoinsInFlight);

        host.StepSeconds(0.75f);
        Assert.InRange(view.Money, 21, 369);
        host.StepSeconds(0.75f);
        Assert.Equal(370, view.Money);
        Assert.Equal("370", view.currencyText.Value);

        // Every coin landed on the target and went back to the pool, hidden.
        Assert.Equal(0, view.CoinsInFlight);
        // Pooled coins remain children of the start object, so all five are still found there
        // after landing.
        var coins = view.placeCreation!.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(5, coins.Count);
        Assert.All(coins, c => Assert.False(c.ActiveSelf));
        // A coin's position is relative to the start object, so that object's centre is added to
        // compare it with the target in canvas coordinates.
        var landed = UIPositions.CentreInCanvas(view.placeCreation) + coins[0].GetComponent<RectTransform>()!.AnchoredPosition;
        Assert.True(Vector2.Distance(UIPositions.CentreInCanvas(view.target!), landed) < 0.01f, $"a coin landed at {landed}");
    }

    /// <summary>
    /// The boundary is inclusive: 500 of 500 succeeds and leaves 0, 501 fails and leaves 500.
    /// Taking 0 from 0 succeeds, but a negative amount is refused, since subtracting it would add
    /// coins.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true, 0)]
    [InlineData(500, 501, false, 500)]
    [InlineData(500, -5, false, 500)]
    [InlineData(0, 0, true, 0)]
    public void Take_succeeds_only_when_the_balance_covers_it(int balance, int amount, bool taken, int left)
    {
        var view = Scene(balance);
        Assert.Equal(taken, CurrencySystem.Instance.Take(amount));
        Assert.Equal(left, Prefs.GetInt("Money"));
        host.StepSeconds(1.6f);
        Assert.Equal(left, view.Money);
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(100, -50, 100)] // refused
    public void The_balance_saturates_instead_of_wrapping_and_negative_amounts_are_refused(int balance, int amount, int expected)
    {
        var view = Scene(balance);
        CurrencySystem.Instance.Add(amount);
        Assert.Equal(expected, Prefs.GetInt("Money"));
        host.StepSeconds(1.6f);
        Assert.Equal(expected, view.Money);
        // Repeats the amount through the path without animation, which must obey the same limits:
        // the expected balance does not move.
        CurrencySystem.Instance.AddWithoutAnimation(amount);
        Assert.Equal(expected, Prefs.GetInt("Money"));
    }

    /// <summary>
    /// With no view to animate, 75 + 25 - 30 still leaves 70 in the store.
    /// </summary>
    [Fact]
    public void Coins_are_kept_in_a_scene_without_a_display()
    {
        host.LoadScene("No display", () => { });
        CurrencySystem.Instance.Add(75);
        CurrencySystem.Instance.AddWithoutAnimation(25);
        Assert.True(CurrencySystem.Instance.Take(30));
        Assert.Equal(70, Prefs.GetInt("Money"));
    }

    [Fact]
    public void A_display_created_before_the_coin_manager_in_one_scene_does_not_make_the_manager_destroy_itself()
    {
        Prefs.SetInt("Money", 40);
        CurrencySystem? placed = null;
        host.LoadScene("Both", () =>
        {
            CoinScene.Build(); // its creation asks for the manager before the manager's own creation ran
            placed = new GameObject("Currency").AddComponent<CurrencySystem>();
        });
        host.Step();

        Assert.True(placed.IsAlive());
        Assert.Same(placed, CurrencySystem.Instance);
        // The view's early request must find the placed manager and not create another one; a
        // second instance would fail here.
        Assert.Single(EngineObject.FindAllOfType<CurrencySystem>());
        Assert.Equal("40", EngineObject.FindFirstOfType<CurrencyView>()!.currencyText!.Value);
    }

    [Fact]
    public void A_running_count_is_stopped_by_a_scene_load_and_the_new_display_shows_the_saved_balance()
    {
        Scene(balance: 0);
        CurrencySystem.Instance.Add(1000);
        // Only 0.2 s of the 1.5 s count has run. The new display must show 1000 because the full
        // sum was stored by Add, not whatever number the old count had reached.
        host.StepSeconds(0.2f);
        CurrencyView next = null!;
        host.LoadScene("Coins again", () => next = CoinScene.Build());
        Assert.Equal("1000", next.currencyText!.Value);
    }
}
