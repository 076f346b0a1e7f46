/*
 * Builds the main menu screen and returns its parts for the menu scene to connect. Build lays out
 * the title, corner icons, mode cards and the two lower buttons, and stores the buttons and the
 * survival card's ribbon in the MainScreen component, which gets no click handlers here. Unlike
 * the panels made by ScreenPanel, this screen has no close button and is left active.
 */
using Content.Art;
using Content.Art.Menu;
using Content.Phrases;
using Engine;
using Engine.UI;
using Sandbox.UI;
using static Content.Scenes.Menu.MenuWidgets;

namespace Content.Scenes.Menu;

/// <summary>
/// The main screen a player meets first: the title, three large cards for the campaign, the
/// sandbox maps and survival (marked as coming until its scene exists), the skins shop, settings
/// and daily rewards at the top left, and the coins-for-an-ad button.
/// </summary>
public static class MainScreenBuilder
{
    /// <summary>
    /// AdButton is handed out as a node rather than a Button because the menu scene also takes the
    /// MoneyForAd component from it and sets the reward there.
    /// </summary>
    public sealed record Parts(UINode Screen, MainScreen Main, UINode AdButton);

    public static Parts Build(UINode parent, string survivalScene, int coinsForAd)
    {
        var screen = parent.Child("Main Screen").Stretch();
        var title = screen.Child("Title").Place(new Vector2(0.5f, 1f), new Vector2(980f, 180f), new Vector2(0f, -40f)).Image(MenuArt.TitlePlate, ImageType.Sliced);
        // The title is a plain label, not a phrase, so it has no key and reads the same in each
        // language.
        title.Child("Label").Stretch(30f, 0f, 30f, 8f).Label("Ragdoll Sandbox", 104f, MenuArt.Cream).PassThrough();

        var main = screen.Get<MainScreen>();
        main.settingsButton = IconButton(screen, "Settings", MenuArt.Gear, new Vector2(0f, 1f), new Vector2(40f, -40f), 140f, PhraseKeys.Settings).Get<Button>();
        main.dailyButton = IconButton(screen, "Daily", MenuArt.Calendar, new Vector2(0f, 1f), new Vector2(230f, -40f), 140f, PhraseKeys.Daily).Get<Button>();

        var cards = screen.Child("Modes").Place(new Vector2(0.5f, 0.5f), new Vector2(1560f, 420f), new Vector2(0f, 30f), new Vector2(0.5f, 0.5f));
        // Cards are 460 wide and centred 520 apart, which leaves gaps of 60 and spans 1500 of the
        // row's 1560.
        main.levelSelectButton = Card(cards, "Campaign", PhraseKeys.Campaign, MenuArt.Flag, -520f).Get<Button>();
        main.sandboxButton = Card(cards, "Sandbox", PhraseKeys.Sandbox, MenuArt.Crate, 0f).Get<Button>();
        var survival = Card(cards, "Survival", PhraseKeys.Survival, MenuArt.Skull, 520f);
        main.survivalButton = survival.Get<Button>();
        // The component gets both the scene name and the ribbon, so it can decide whether the mode
        // is still to come; the ribbon is left visible here.
        main.survivalSceneName = survivalScene;
        var ribbon = survival.Child("Coming Soon").Place(new Vector2(0.5f, 0f), new Vector2(380f, 70f), new Vector2(0f, 24f), new Vector2(0.5f, 0f)).Image(MenuArt.Veil, ImageType.Sliced).PassThrough();
        Phrase(ribbon.Child("Label").Stretch(), PhraseKeys.ComingSoon, 40f, MenuArt.Gold);
        main.survivalComingSoon = ribbon.GameObject;

        main.skinsButton = PhraseButton(screen.Child("Skins").Place(new Vector2(0.5f, 0.5f), new Vector2(520f, 130f), new Vector2(-290f, -290f), new Vector2(0.5f, 0.5f)), PhraseKeys.Skins, 54f, MenuArt.VioletButton).Get<Button>();
        // The 100 keeps room for the icon: the label is inset by 16 + 100 = 116, just where the
        // icon, 96 wide from 20, ends. It must stay ahead of coinsForAd, which would otherwise be
        // taken as the icon room instead of the phrase's argument. The menu scene starts its coin
        // burst at the same offset (290, -290), so move both together.
        var adButton = PhraseButton(screen.Child("Coins For Ad").Place(new Vector2(0.5f, 0.5f), new Vector2(520f, 130f), new Vector2(290f, -290f), new Vector2(0.5f, 0.5f)), PhraseKeys.PlusCoins, 46f, MenuArt.BlueButton, 100f, coinsForAd);
        adButton.Child("Icon").Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(20f, 0f)).Image(MenuArt.Ad).PassThrough();
        return new Parts(screen, main, adButton);
    }

    /// <summary>A large card: a tile with a big icon and a caption.</summary>
    private static UINode Card(UINode parent, string name, string caption, Engine.Rendering.Sprite icon, float x)
    {
        var card = parent.Child(name).Place(new Vector2(0.5f, 0.5f), new Vector2(460f, 400f), new Vector2(x, 0f), new Vector2(0.5f, 0.5f)).Image(MenuArt.LevelOpen, ImageType.Sliced).Button();
        card.Child("Icon").Place(new Vector2(0.5f, 1f), new Vector2(190f, 190f), new Vector2(0f, -34f)).Image(icon).PassThrough();
        Phrase(card.Child("Caption").Place(new Vector2(0.5f, 0f), new Vector2(440f, 90f), new Vector2(0f, 64f), new Vector2(0.5f, 0f)), caption, 60f, ArtKit.Outline);
        return card;
    }
}
