namespace Solitaire.Shell;

/// <summary>How dialogs, message boxes, loaders and animations report back.</summary>
public delegate void Callback();

public delegate void Callback<in T>(T value);

public delegate void Callback<in T1, in T2>(T1 first, T2 second);

public delegate void Callback<in T1, in T2, in T3>(T1 first, T2 second, T3 third);
