namespace Velmora.Engine.Video;

/// <summary>A clip can't be played: it is missing, damaged or in another encoding. The message says which.</summary>
public sealed class VideoException(string message, Exception? cause = null) : Exception(message, cause);
