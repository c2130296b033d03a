namespace Solitaire.Platform;

/// <summary>The window measured in UI units: origin at the centre, y up.</summary>
public sealed class Stage;
