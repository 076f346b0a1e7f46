using System.Globalization;
using Engine;
using Engine.UI;

namespace Sandbox.Survival;

/// <summary>The health bar: a filled image for the share of hit points left and their number.</summary>
public class HpBar : Behaviour
{
    public UIImage? imageCurrent;
    public Text? hpText;

    public void SetValue(float current, float max)
    {
        if (imageCurrent is not null) imageCurrent.FillAmount = current / max;
        if (hpText is not null) hpText.Value = current.ToString("G", LanguageCulture.Current);
    }

    public void AssignStartingHealthText(int value)
    {
        if (hpText is not null) hpText.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
