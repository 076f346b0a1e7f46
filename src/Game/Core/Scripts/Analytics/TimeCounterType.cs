/// <summary>The play modes whose real play time is counted; the names are part of the event names, so they never change.</summary>
public enum TimeCounterType
{
    None = 0,
    InCampagn = 1,
    InSandbox_AmusementPark = 2,
    InSandbox_Cemetery = 3,
    InSandbox_Neon = 4,
    InSandbox_Circus = 5,
}
