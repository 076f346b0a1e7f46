/*
 * Builds the daily rewards screen under a given parent and returns its node together with the
 * DailyRewardsScreen component wired to it. Build takes an empty panel from ScreenPanel, has Cell
 * make one cell per entry of the reward table, and stores each returned view beside its reward in
 * table order. Only layout, starting visibility and references are set here, and the panel comes
 * back inactive, so it stays unseen until something switches it on.
 */
using Content.Art;
using Content.Art.Menu;
using Content.Data;
using Content.Phrases;
using Engine;
using Engine.UI;
using Sandbox.UI;
using static Content.Scenes.Menu.MenuWidgets;

namespace Content.Scenes.Menu;

/// <summary>The daily rewards calendar: seven cells in a row (the last one wider), each with its day, its reward picture and amount, a lock, a claim mark and a shine; the come-back note below.</summary>
public static class DailyScreenBuilder
{
    public static (UINode Screen, DailyRewardsScreen Daily) Build(UINode parent)
    {
        var (screen, close, body) = ScreenPanel(parent, "Daily Screen", PhraseKeys.DailyTitle);
        var daily = screen.Get<DailyRewardsScreen>();
        daily.closeButton = close;

        var rewards = DailyRewardTable.Create();
        var row = body.Child("Cells").Place(new Vector2(0.5f, 0.62f), new Vector2(1760f, 420f), pivot: new Vector2(0.5f, 0.5f));
        float x = 0f;
        for (int i = 0; i < rewards.Count; i++)
        {
            // Cells run left to right with gaps of 20. With seven rewards the last one starts at 6
            // * 240 = 1440 and ends at 1760, exactly the row's width; another count or cell width
            // needs a new row width too.
            float width = i == rewards.Count - 1 ? 320f : 220f;
            var view = Cell(row, i, x, width);
            daily.views.Add(new DailyRewardsScreen.DailyPair { view = view, reward = rewards[i] });
            x += width + 20f;
        }

        var note = body.Child("Come Back").Place(new Vector2(0.5f, 0.16f), new Vector2(1200f, 110f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Panel, ImageType.Sliced).PassThrough();
        Phrase(note.Child("Label").Stretch(20f, 0f, 20f, 0f), PhraseKeys.ComeBack, 48f, MenuArt.Gold);
        // Starts hidden. The screen receives the whole plate, not the label, so one switch shows
        // or hides both.
        note.GameObject.SetActive(false);
        daily.comeBackText = note.GameObject;
        return (screen, daily);
    }

    /// <summary>
    /// The x given is the cell's left edge measured from the row's left edge, as anchor and pivot
    /// both sit at the left middle. Whatever is laid on the cell lets the pointer through, so a tap
    /// on any of it reaches the cell's own button.
    /// </summary>
    private static DailyView Cell(UINode row, int index, float x, float width)
    {
        var cell = row.Child("Day " + (index + 1)).Place(new Vector2(0f, 0.5f), new Vector2(width, 400f), new Vector2(x, 0f), new Vector2(0f, 0.5f)).Image(MenuArt.DailyCell, ImageType.Sliced).Button();
        var view = cell.Get<DailyView>();
        view.dayText = cell.Child("Day").Place(new Vector2(0.5f, 1f), new Vector2(width - 20f, 70f), new Vector2(0f, -14f)).Label("", 40f, MenuArt.Cream).PassThrough().Get<Text>();
        view.money = cell.Child("Coins").Place(new Vector2(0.5f, 0.5f), new Vector2(130f, 130f), new Vector2(0f, 20f), new Vector2(0.5f, 0.5f)).Image(ArtKit.Coin).PassThrough().Get<UIImage>();
        view.skin = cell.Child("Skin").Place(new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(0f, 20f), new Vector2(0.5f, 0.5f)).Image(MenuArt.Shirt).PassThrough().Get<UIImage>();
        // The skin picture shares its centre with the coin, so one of the two has to be hidden or
        // they overlap.
        view.skin.GameObject.SetActive(false);
        view.descriptionText = cell.Child("Reward").Place(new Vector2(0.5f, 0f), new Vector2(width - 20f, 70f), new Vector2(0f, 70f), new Vector2(0.5f, 0f)).Label("", 46f, MenuArt.Gold).PassThrough().Get<Text>();

        var claim = cell.Child("Claim").Place(new Vector2(0.5f, 0f), new Vector2(width - 40f, 60f), new Vector2(0f, 12f), new Vector2(0.5f, 0f)).Image(ArtKit.Button, ImageType.Sliced).PassThrough();
        Phrase(claim.Child("Label").Stretch(), PhraseKeys.Claim, 34f);
        view.getReward = claim.GameObject;

        // A locked day: the cell is veiled and its claim mark carries a padlock. A claimed day: veiled, no claim mark, a tick.
        view.lockCell = cell.Child("Veil").Stretch().Image(MenuArt.Veil, ImageType.Sliced).PassThrough().GameObject;
        // Being a child of the claim mark, the padlock vanishes with it whatever its own state.
        var padlock = claim.Child("Padlock").Place(new Vector2(0f, 0.5f), new Vector2(56f, 56f), pivot: new Vector2(0.5f, 0.5f)).Image(ArtKit.Lock).PassThrough();
        padlock.GameObject.SetActive(false);
        view.lockGetReward = padlock.GameObject;
        var tick = cell.Child("Claimed").Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), new Vector2(0f, 20f), new Vector2(0.5f, 0.5f)).Image(MenuArt.Tick).PassThrough();
        // The view holds no reference to the tick: hiding the claim mark is what brings it out.
        tick.Get<ShownWhileInactive>().watched = claim.GameObject;
        view.shineEffects = [cell.Get<ShineEffect>()];
        return view;
    }
}
