namespace Zunelo.Platform;

/// <summary>A picture file that breaks the drawing or animation format; the message names the file and the element.</summary>
public sealed class PictureFormatException(string message, Exception? inner = null) : Exception(message, inner);
