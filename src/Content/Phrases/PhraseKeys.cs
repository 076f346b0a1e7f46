namespace Content.Phrases;

/// <summary>The keys of the game's phrases, one constant per text on screen.</summary>
public static class PhraseKeys
{
    public const string TestMapLegend = "TestMap.Legend";
    public const string Jump = "Hud.Jump";
    public const string SamplePress = "Sample.Press";
    public const string SampleSound = "Sample.Sound";
    /// <summary>{0}, {1}: the stick's x and y; {2}: the slider; {3}: the toggle's state phrase.</summary>
    public const string SampleReadout = "Sample.Readout";
    public const string SampleOn = "Sample.On";
    public const string SampleOff = "Sample.Off";
    public const string ComebackNotification = "Notification.Comeback";
}
