using Engine;
using Engine.UI;

namespace Sandbox.UI;

/// <summary>Asks whether to quit the game: yes quits, no closes the question.</summary>
public class QuitPopup : Popup
{
    public Button? yesButton;
    public Button? noButton;

    protected override void OnCreate()
    {
        yesButton?.OnClick.AddListener(Application.Quit);
        noButton?.OnClick.AddListener(Close);
    }
}
