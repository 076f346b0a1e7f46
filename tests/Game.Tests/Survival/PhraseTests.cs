/*
 * Checks that the booster titles, the start button and the loot choices follow the language given
 * to SurvivalRun, including the decimal separator (1.5 or 1,5). Each case builds its own run,
 * because the language is set before the scene loads.
 */
using Content.Phrases;
using Sandbox.Survival;

namespace Game.Tests.Survival;

public sealed class PhraseTests
{
    [Theory]
    [InlineData(GamePhrases.English, "Ammunition x1.5", "Damage x2", "Ammunition", "Start")]
    [InlineData(GamePhrases.Russian, "Патроны x1,5", "Урон x2", "Патроны", "Начать")]
    public void Boosters_and_choices_read_in_the_current_language_with_its_decimal_separator(string language, string ammo, string damage, string ammoChoice, string start)
    {
        using var run = new SurvivalRun(language: language);
        var titles = run.Scene.Hud.BoosterViews.GetComponentsInChildren<BoosterButtonUIView>().Select(v => v.titleText!.Value).ToList();
        Assert.Equal([ammo, damage], titles.Take(2));
        Assert.Equal(start, run.Scene.Hud.BoostersStart.GetComponentInChildren<Engine.UI.Text>()!.Value);
        run.UseWaves(1, 1);
        run.StartAndSkip();
        // Ending a wave is what drops the big box whose choices are read below.
        run.PlayWave();
        run.TakeNewestBox();
        Assert.Equal(ammoChoice, run.Choices()[0].titleText!.Value);
    }
}
