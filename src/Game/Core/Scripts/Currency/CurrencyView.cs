using Engine;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Sandbox.UI;

namespace Sandbox.Currency;

/// <summary>
/// The coin counter of a scene: a number that counts to the new balance over
/// <see cref="textAnimDuration"/> seconds and a shower of up to <see cref="maxMoney"/> coins that
/// fly from <see cref="placeCreation"/> to <see cref="target"/>. Coins are UI elements: they fly in
/// the canvas, to where the target is laid out when each shower starts (so a resized window
/// still sends them to the counter).
/// </summary>
public class CurrencyView : Behaviour
{
    public const string AddCurrencySound = "AddCurrency";
    public const string TakeCurrencySound = "TakeCurrency";

    public Text? currencyText;
    public Template? currencyAnimatedPrefab;
    public GameObject? placeCreation;
    public GameObject? target;
    public int maxMoney = 10;
    public Queue<GameObject> moneyQueue = new();
    public float textAnimDuration = 1.5f;
    public float minAnimDuration = 0.5f;
    public float maxAnimDuration = 1.2f;
    public Ease easeType = Ease.InOutQuad;

    private int money;

    /// <summary>The number shown; setting it writes its plain decimal form.</summary>
    public int Money
    {
        get => money;
        set
        {
            money = value;
            if (currencyText is not null) currencyText.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreate() => Money = CurrencySystem.Instance.GetCurrency();

    /// <summary>Counts up from the saved balance by <paramref name="_amount"/> with a shower of coins.</summary>
    public void StartAnimationCurrency(int _amount) => AnimateCurrency(CurrencySystem.Instance.GetCurrency(), _amount);

    /// <summary>Counts from <paramref name="from"/> up by <paramref name="amount"/> with a shower of coins.</summary>
    public void AnimateCurrency(int from, int amount)
    {
        PrepareMoney();
        Money = from;
        Tweens.Int(from, (int)Math.Min(int.MaxValue, (long)from + amount), textAnimDuration, v => Money = v).SetLink(GameObject);
        CurrencySystem.PlaySound(AddCurrencySound);
        FlyCoins();
    }

    public void AddWithoutAnimation(int _amount)
    {
        Money = _amount;
        CurrencySystem.PlaySound(AddCurrencySound);
    }

    /// <summary>Counts down from <paramref name="from"/> by <paramref name="amount"/>.</summary>
    public void DecreaseCurrency(int from, int amount)
    {
        Money = from;
        CurrencySystem.PlaySound(TakeCurrencySound);
        Tweens.Int(from, from - amount, textAnimDuration, v => Money = v).SetLink(GameObject);
    }

    /// <summary>Counts down from the saved balance by <paramref name="_amount"/>.</summary>
    public void DecreaseCurrency(int _amount) => DecreaseCurrency(CurrencySystem.Instance.GetCurrency(), _amount);

    public void ChangePlaceCreation(GameObject _newPlace)
    {
        placeCreation = _newPlace;
        moneyQueue.Clear();
    }

    /// <summary>The coins flying or idle under the place of creation (for tools and tests).</summary>
    public int CoinsInFlight { get; private set; }

    private void PrepareMoney()
    {
        if (currencyAnimatedPrefab is null || !placeCreation.IsAlive()) return;
        for (int i = 0; i < maxMoney; i++)
        {
            var coin = currencyAnimatedPrefab.Instantiate(placeCreation.Transform);
            coin.SetActive(false);
            moneyQueue.Enqueue(coin);
        }
    }

    private void FlyCoins()
    {
        if (!placeCreation.IsAlive() || !target.IsAlive()) return;
        var start = UIPositions.CentreInCanvas(placeCreation);
        var end = UIPositions.CentreInCanvas(target) - start;
        var random = GameRuntime.Current.Random;
        for (int i = 0; i < maxMoney; i++)
        {
            if (moneyQueue.Count == 0) continue;
            var coin = moneyQueue.Dequeue();
            if (!coin.IsAlive()) continue;
            var rect = coin.GetComponent<RectTransform>();
            if (rect is null) continue;
            coin.SetActive(true);
            rect.AnchoredPosition = Vector2.Zero;
            float duration = minAnimDuration + (float)random.NextDouble() * (maxAnimDuration - minAnimDuration);
            CoinsInFlight++;
            rect.AnchoredPositionTo(end, duration)
                .SetEase(easeType)
                .OnComplete(() =>
                {
                    CoinsInFlight--;
                    coin.SetActive(false);
                    moneyQueue.Enqueue(coin);
                });
        }
    }
}
