using Engine.Storage;

namespace Sandbox.Skins;

/// <summary>
/// Stand-in for the skins manager until the shop lands: it stores and answers the unlock keys
/// ("Skin " + the skin number) that a daily skin reward writes. It has no catalogue and sells nothing.
/// </summary>
public class SkinsManager : Singleton<SkinsManager>
{
    public const string SkinKeyPrefix = "Skin ";

    public void SaveUnlockSkin(int _index) => Prefs.SetInt(SkinKeyPrefix + _index, 1);

    public bool HasSkin(int _index) => Prefs.HasKey(SkinKeyPrefix + _index);
}
