/*
 * Holds the on-screen text in two languages and ties each language to one name constant, which
 * labels its phrase table, identifies it in the player's list of choices and is what the
 * system-language lookup returns. The tables and the choices are built once, when the class is
 * first initialised, and are then handed out as the same instances. Choices puts Russian first
 * while Tables puts English first, so an index into one is no index into the other; match them by
 * name. The lookup reads the current UI culture on each call and keeps only its two-letter code:
 * "en-GB" becomes "en" and yields English, while "de-DE" yields null and leaves the fallback to
 * the caller.
 */
using Engine.Localization;

namespace Content.Phrases;

/// <summary>
/// The game's phrase tables, English and Russian, with a phrase for every key of
/// <see cref="PhraseKeys"/> in both. The language names are those the game stores.
/// </summary>
public static class GamePhrases
{
    /// <summary>
    /// An identifier, not a label: the same string names the table, stands in the first field of a
    /// Choices pair and comes back from SystemLanguage, so the three agree only while all of them
    /// use this constant. Since the game stores the name, a changed value would no longer equal
    /// what was stored under the old one. Being a const, the value is also compiled into any other
    /// assembly that uses it, which must be rebuilt after a change.
    /// </summary>
    public const string English = "English";
    /// <summary>
    /// Written in English on purpose of lookup; the player sees the pair's OwnName, "Русский", and
    /// the culture code "ru" is a third spelling that only the switch in SystemLanguage knows. A
    /// further language therefore needs four matching additions: a constant here, a pair in
    /// Choices, a table in Tables and a case in that switch. Without the last one it could still be
    /// picked by hand, but would not be detected from the system.
    /// </summary>
    public const string Russian = "Russian";

    /// <summary>The languages as a player picks them, each named in itself, in the order of the language list.</summary>
    public static readonly IReadOnlyList<(string Language, string OwnName)> Choices = [(Russian, "Русский"), (English, "English")];

    /// <summary>
    /// Both dictionaries hold the same keys in the same order, which makes them easy to compare by
    /// eye, yet the compiler does not check it: a key added to one alone still builds. The index
    /// initialiser also accepts a repeated key, the later text silently replacing the earlier.
    /// Numbered placeholders must keep their meaning in both languages, though they may move within
    /// the sentence: CoinsForAd formatted with 50 gives "Watch an ad: +50 coins", and SampleReadout
    /// takes four values, the first three shown with two decimals, so 0.5 appears as 0.50 (the
    /// separator follows the culture used).
    /// </summary>
    public static IReadOnlyList<PhraseTable> Tables { get; } =
    [
        new PhraseTable(English, new Dictionary<string, string>
        {
            [PhraseKeys.TestMapLegend] = "Tab control on/off   L limp   U stand up   B blood   X explode   H hit 25   K kill   N next look   R new character   F9 language   F12 screenshot   |   A/D or arrows move, S crouch, Space jump",
            [PhraseKeys.Jump] = "Jump",
            [PhraseKeys.SamplePress] = "Press",
            [PhraseKeys.SampleSound] = "Sound",
            [PhraseKeys.SampleReadout] = "Joystick: {0:0.00}, {1:0.00}   Slider: {2:0.00}   Toggle: {3}",
            [PhraseKeys.SampleOn] = "on",
            [PhraseKeys.SampleOff] = "off",
            [PhraseKeys.ComebackNotification] = "Your ragdolls miss you! Come back and play.",
            [PhraseKeys.Loading] = "Loading...",
            [PhraseKeys.IconsOnOff] = "Icons on/off",
            [PhraseKeys.SandboxFreeHint] = "Free mode: drag a body with the mouse, drag the ground to pan, wheel to zoom, green icon: take control.",
            [PhraseKeys.SandboxControlHint] = "Control: A/D or the stick to walk and drive, Space to jump, W/S on a ladder; the car's button gets you in; the hand takes a weapon, the right mouse button aims and fires.",
            [PhraseKeys.SandboxOlderRigKeys] = "Older rig: 1 limp  2 stand  3 bones dynamic  4 bones kinematic  5 simulation off  6 simulation on  7 explode  8 flip",
            [PhraseKeys.GetOut] = "Get out",
            [PhraseKeys.GetIn] = "Get in",
            [PhraseKeys.Horn] = "Horn",
            [PhraseKeys.Drop] = "Drop",
            [PhraseKeys.CoinsForAd] = "Watch an ad: +{0} coins",
            [PhraseKeys.DeveloperScenes] = "Developer scenes",
            [PhraseKeys.NoAdReady] = "No ad is ready right now. Try again in a moment.",
            [PhraseKeys.QuitQuestion] = "Quit the game?",
            [PhraseKeys.Quit] = "Quit",
            [PhraseKeys.Stay] = "Stay",
            [PhraseKeys.AdRewardedTitle] = "Rewarded ad",
            [PhraseKeys.AdInterstitialTitle] = "Advertisement",
            [PhraseKeys.AdBody] = "A simulated ad: no network, nothing to buy.",
            [PhraseKeys.AdRewardIn] = "Reward in {0} s",
            [PhraseKeys.AdRewardEarned] = "Reward earned",
            [PhraseKeys.AdCloseIn] = "You can close this in {0} s",
            [PhraseKeys.AdClose] = "Close",
            [PhraseKeys.AdSkip] = "Skip",
            [PhraseKeys.AdBanner] = "Banner ad (simulated)",
            [PhraseKeys.AdCountdown] = "An ad in",
            [PhraseKeys.Skins] = "Skins",
            [PhraseKeys.Back] = "Back",
            [PhraseKeys.TileWatch] = "Watch",
            [PhraseKeys.TileDaily] = "Daily",
            [PhraseKeys.TabCharacters] = "Characters",
            [PhraseKeys.TabWeapons] = "Weapons",
            [PhraseKeys.TabObjects] = "Objects",
            [PhraseKeys.PickerHide] = "Hide",
            [PhraseKeys.PickerMenu] = "Menu",
            [PhraseKeys.ClearItems] = "Clear items",
            [PhraseKeys.ClearPeople] = "Clear people",
            [PhraseKeys.OpenPicker] = "Items",
            [PhraseKeys.MenuTitle] = "Menu",
            [PhraseKeys.Continue] = "Continue",
            [PhraseKeys.LeaveToMenu] = "Leave to the menu",
            [PhraseKeys.FreeMode] = "Free mode",
        }),
        new PhraseTable(Russian, new Dictionary<string, string>
        {
            [PhraseKeys.TestMapLegend] = "Tab управление вкл/выкл   L обмякнуть   U встать   B кровь   X взорвать   H удар 25   K убить   N другой облик   R новый персонаж   F9 язык   F12 снимок экрана   |   A/D или стрелки: ходьба, S присесть, Пробел прыжок",
            [PhraseKeys.Jump] = "Прыжок",
            [PhraseKeys.SamplePress] = "Нажми",
            [PhraseKeys.SampleSound] = "Звук",
            [PhraseKeys.SampleReadout] = "Джойстик: {0:0.00}, {1:0.00}   Ползунок: {2:0.00}   Переключатель: {3}",
            [PhraseKeys.SampleOn] = "вкл",
            [PhraseKeys.SampleOff] = "выкл",
            [PhraseKeys.ComebackNotification] = "Твои тряпичные куклы скучают! Возвращайся поиграть.",
            [PhraseKeys.Loading] = "Загрузка...",
            [PhraseKeys.IconsOnOff] = "Значки вкл/выкл",
            [PhraseKeys.SandboxFreeHint] = "Свободный режим: тащите тело мышью, тащите землю, чтобы сдвинуть вид, колесо — масштаб, зелёный значок — взять управление.",
            [PhraseKeys.SandboxControlHint] = "Управление: A/D или джойстик — идти и ехать, Пробел — прыжок, W/S на лестнице; кнопка машины сажает в неё; рука берёт оружие, правая кнопка мыши — прицел и огонь.",
            [PhraseKeys.SandboxOlderRigKeys] = "Старая модель: 1 обмякнуть  2 встать  3 кости динамические  4 кости кинематические  5 симуляция выкл  6 симуляция вкл  7 взорвать  8 развернуть",
            [PhraseKeys.GetOut] = "Выйти",
            [PhraseKeys.GetIn] = "Сесть",
            [PhraseKeys.Horn] = "Гудок",
            [PhraseKeys.Drop] = "Бросить",
            [PhraseKeys.CoinsForAd] = "Смотреть рекламу: +{0} монет",
            [PhraseKeys.DeveloperScenes] = "Сцены разработчика",
            [PhraseKeys.NoAdReady] = "Реклама пока не готова. Попробуйте чуть позже.",
            [PhraseKeys.QuitQuestion] = "Выйти из игры?",
            [PhraseKeys.Quit] = "Выйти",
            [PhraseKeys.Stay] = "Остаться",
            [PhraseKeys.AdRewardedTitle] = "Реклама с наградой",
            [PhraseKeys.AdInterstitialTitle] = "Реклама",
            [PhraseKeys.AdBody] = "Имитация рекламы: без сети, ничего не продаётся.",
            [PhraseKeys.AdRewardIn] = "Награда через {0} с",
            [PhraseKeys.AdRewardEarned] = "Награда получена",
            [PhraseKeys.AdCloseIn] = "Закрыть можно через {0} с",
            [PhraseKeys.AdClose] = "Закрыть",
            [PhraseKeys.AdSkip] = "Пропустить",
            [PhraseKeys.AdBanner] = "Рекламный баннер (имитация)",
            [PhraseKeys.AdCountdown] = "Реклама через",
            [PhraseKeys.Skins] = "Скины",
            [PhraseKeys.Back] = "Назад",
            [PhraseKeys.TileWatch] = "Смотреть",
            [PhraseKeys.TileDaily] = "Подарок",
            [PhraseKeys.TabCharacters] = "Персонажи",
            [PhraseKeys.TabWeapons] = "Оружие",
            [PhraseKeys.TabObjects] = "Предметы",
            [PhraseKeys.PickerHide] = "Скрыть",
            [PhraseKeys.PickerMenu] = "Меню",
            [PhraseKeys.ClearItems] = "Убрать вещи",
            [PhraseKeys.ClearPeople] = "Убрать людей",
            [PhraseKeys.OpenPicker] = "Каталог",
            [PhraseKeys.MenuTitle] = "Меню",
            [PhraseKeys.Continue] = "Продолжить",
            [PhraseKeys.LeaveToMenu] = "В главное меню",
            [PhraseKeys.FreeMode] = "Свободный режим",
        }),
    ];

    /// <summary>The language of the operating system's user interface when the game has it, else null.</summary>
    public static string? SystemLanguage()
        => System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName switch
        {
            "ru" => Russian,
            "en" => English,
            _ => null,
        };
}
