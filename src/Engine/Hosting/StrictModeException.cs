namespace Engine.Hosting;

/// <summary>Thrown by a strict host when a callback logged an exception during a frame.</summary>
public sealed class StrictModeException(string message, Exception? first) : Exception(message, first);
