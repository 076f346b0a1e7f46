using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Localization;
using Engine.Routines;

namespace Sandbox.MobileNotification;

/// <summary>
/// Schedules the comeback notification once per launch, <see cref="delay"/> minutes ahead (a
/// day), <see cref="delayStart"/> seconds after its first frame; scheduling it replaces the one
/// still pending, so a player who comes back within a day never sees it. The first instance lives
/// across scene loads; a later copy removes itself and schedules nothing.
/// </summary>
public class GameNotification : Singleton<GameNotification>
{
    public NotificationController? notificationController;
    public string textKey = "";
    public float delay = 1440f;
    public float delayStart;
    public string notificationText = "";

    private bool isCopy;

    protected override void OnCreate() => isCopy = !SetDontDestroy();

    protected override void OnStart()
    {
        if (isCopy) return;
        SaveNotificationText();
        StartCoroutine(MakeNotification());
    }

    public void SaveNotificationText() => notificationText = Localization.Get(textKey);

    private IEnumerator MakeNotification()
    {
        yield return new WaitForSeconds(delayStart);
        var controller = notificationController ?? NotificationController.Instance;
        if (controller is null)
        {
            Log.Warning("Comeback notification: there is no notification controller; nothing is scheduled.");
            yield break;
        }
        controller.MakeNotification(Application.ProductName, notificationText, delay, true, "icon_small", "icon_large", "null");
    }
}
