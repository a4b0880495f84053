namespace Kestrelby.Tools.Driving;

/// <summary>The driver could not do what it was told, such as tapping what is not there.</summary>
public sealed class DriveException(string message) : Exception(message);
