using Engine;
using Engine.Storage;

namespace Sandbox.Skins;

/// <summary>
/// The skins catalogue and the player's skins, kept across scene loads: "Skin " + n is stored
/// (value 1, only its presence counts) once skin n is unlocked, "CurrentSpriteSkinIndex" holds
/// the chosen skin. The sandbox's character catalogue reads and writes the same keys, so a skin
/// bought here is a character unlocked there and the reverse.
/// </summary>
public class SkinsManager : Singleton<SkinsManager>
{
    public const string SkinKeyPrefix = "Skin ";
    public const string CurrentSkinKey = "CurrentSpriteSkinIndex";

    /// <summary>The catalogue in display order (scene data).</summary>
    public List<SkinViewData> skinViewDatas = new();

    /// <summary>The skins screen's preview character; set each time the screen is shown.</summary>
    public Skin? playerSkin;

    protected override void OnCreate() => SetDontDestroy();

    public static string SkinKey(int _index) => SkinKeyPrefix + _index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SaveUnlockSkin(int _index) => Prefs.SetInt(SkinKey(_index), 1);

    public bool HasSkin(int _index) => Prefs.HasKey(SkinKey(_index));

    public int GetCurrentSpriteSkinIndex() => Prefs.GetInt(CurrentSkinKey, 0);

    public void SaveCurrentSkin(int _index) => Prefs.SetInt(CurrentSkinKey, _index);

    /// <summary>Dresses the preview in the chosen skin, storing skin 0 as the choice when there is none yet.</summary>
    public void AssignSkinAtStart()
    {
        if (!Prefs.HasKey(CurrentSkinKey)) SaveCurrentSkin(0);
        AssignSkin(GetCurrentSpriteSkinIndex());
    }

    public void AssignSkin(int _index)
    {
        if (playerSkin.IsAlive()) playerSkin.SelectPlayerSkinByIndex(_index);
    }

    public int GetIndexBuySkinData(SkinViewData _skinData) => skinViewDatas.IndexOf(_skinData);

    public int SearchIndexBySpriteNumber(int _spriteIndex) => skinViewDatas.FindIndex(data => data.spriteIndex == _spriteIndex);

    /// <summary>Sets the preview character (the name is the catalogue's own).</summary>
    public void GetSkinPlayer(Skin _skin) => playerSkin = _skin;

    public List<SkinViewData> GetAllSkinsDatas() => skinViewDatas;
}
