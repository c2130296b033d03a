namespace Solitaire.Shell;

/// <summary>The occasion of a full-screen advert, numbered as the host expects.</summary>
public enum AdKind
{
    Settings = 0,
    Statistics = 1,
    Home = 2,
    Daily = 3,
    Other = 4,
}
