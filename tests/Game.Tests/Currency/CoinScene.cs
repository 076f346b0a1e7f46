using Engine;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Currency;

namespace Game.Tests.Currency;

/// <summary>A canvas with a coin counter: coins start at the bottom left and fly to a target at the top right.</summary>
public static class CoinScene
{
    public static readonly Template Coin = new("Coin", () =>
    {
        var coin = new GameObject("Coin");
        coin.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(40f, 40f));
        return coin;
    });

    /// <summary>Builds the counter; returns it after the scene's creation callbacks ran.</summary>
    public static CurrencyView Build(int maxMoney = 5)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var start = Child(canvas, "Start").Place(new Vector2(0f, 0f), new Vector2(10f, 10f), new Vector2(100f, 100f));
        var target = Child(canvas, "Target").Place(new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(-100f, -100f));
        var label = Child(canvas, "Amount").GameObject.AddComponent<Text>();
        var view = canvas.AddComponent<CurrencyView>();
        view.currencyText = label;
        view.currencyAnimatedPrefab = Coin;
        view.placeCreation = start.GameObject;
        view.target = target.GameObject;
        view.maxMoney = maxMoney;
        view.minAnimDuration = 0.5f;
        view.maxAnimDuration = 0.9f;
        return view;
    }

    private static RectTransform Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child.AddComponent<RectTransform>();
    }
}
