using Engine;
using Engine.UI;
using Sandbox.Audio;
using Sandbox.SandboxProduct;

namespace Sandbox.UI;

/// <summary>
/// The sandbox item picker: three catalogue tabs (characters, weapons, objects), the marker under
/// the open tab, and the buttons back to the play screen and to the in-game menu. Only the open
/// tab's selection counts for the tap spawner, and opening a tab clears it, so after any tab
/// switch nothing is selected until a tile is tapped. Its first opening starts the sandbox music.
/// </summary>
public class SelectProductScreen : Behaviour
{
    public const string MusicKey = "Sandbox";

    public Button? charactersButton;
    public Button? weaponsButton;
    public Button? objectsButton;
    public Button? menuButton;
    public Button? deleteObjectsButton;
    public Button? deleteCharactersButton;
    public GameObject? selector;
    public ProductManager? productManager;
    public SandboxProductCreator[] productCreators = [];
    public Button? closeButton;
    public int tabNumber;

    protected override void OnCreate()
    {
        closeButton?.OnClick.AddListener(Close);
        menuButton?.OnClick.AddListener(OpenMenu);
        deleteObjectsButton?.OnClick.AddListener(DeleteObjects);
        deleteCharactersButton?.OnClick.AddListener(DeleteCharacters);
        BindTab(charactersButton, CharactersButton);
        BindTab(weaponsButton, WeaponsButton);
        BindTab(objectsButton, ObjectsButton);
        OpenTab(0);
        PlayMusic();
    }

    public void UnselectLastProduct() => Creator(tabNumber)?.UnselectLastProduct();

    public ProductViewData? GetSelectedProductData() => Creator(tabNumber)?.GetProductData();

    public Engine.Scenes.Template? GetSelectedProductPrefab() => Creator(tabNumber)?.GetProductPrefab();

    private static void BindTab(Button? button, Action<float> handler)
    {
        if (button is null) return;
        button.OnClick.AddListener(() => handler(XOf(button.GameObject)));
    }

    private void OpenTab(int index)
    {
        tabNumber = index;
        (productManager ?? ProductManager.Instance).Init(index);
        if (Creator(index) is { } creator) creator.GameObject.SetActive(true);
        UnselectLastProduct();
    }

    private static void PlayMusic()
    {
        AudioManager.DeleteAllAudio();
        AudioManager.Play(MusicKey, AudioManager.EnAudioType.MUSIC, true);
    }

    private void CharactersButton(float positionX) => SwitchTab(positionX, 0);

    private void WeaponsButton(float positionX) => SwitchTab(positionX, 1);

    private void ObjectsButton(float positionX) => SwitchTab(positionX, 2);

    private void SwitchTab(float positionX, int index)
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        NewSelectorPosition(positionX);
        CloseTabs();
        OpenTab(index);
    }

    /// <summary>Moves the marker to x = <paramref name="newPositionX"/>, keeping its height.</summary>
    private void NewSelectorPosition(float newPositionX)
    {
        if (selector is null) return;
        if (selector.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { X = newPositionX };
            return;
        }
        var position = selector.Transform.Position;
        selector.Transform.Position = new Vector3(newPositionX, position.Y, position.Z);
    }

    /// <summary>
    /// Where a tab button stands across: in the tab row for UI (the marker shares the row and its
    /// anchors, since UI objects are placed by their rectangles, not their transforms), in the
    /// world otherwise.
    /// </summary>
    private static float XOf(GameObject button) =>
        button.GetComponent<RectTransform>()?.AnchoredPosition.X ?? button.Transform.Position.X;

    private void CloseTabs()
    {
        foreach (var creator in productCreators)
        {
            if (creator.IsAlive()) creator.GameObject.SetActive(false);
        }
    }

    private void Close()
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        ScreenManager.Instance?.ShowScreen(ScreenType.SANDBOX_PRODUCT_SCREEN, ScreenType.SANDBOX_GAME_SCREEN);
    }

    private void OpenMenu()
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        ScreenManager.Instance?.ShowScreen(ScreenType.SANDBOX_GAME_SCREEN, ScreenType.SANDBOX_MENU_SCREEN);
    }

    private void DeleteObjects() => AudioManager.PlayDefault(AudioManager.TAP_BUTTON);

    private void DeleteCharacters() => AudioManager.PlayDefault(AudioManager.TAP_BUTTON);

    private SandboxProductCreator? Creator(int index) =>
        index >= 0 && index < productCreators.Length && productCreators[index].IsAlive() ? productCreators[index] : null;
}
