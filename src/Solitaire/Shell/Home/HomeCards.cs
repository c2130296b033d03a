namespace Solitaire.Shell;

internal static class HomeCards
{
    public static Node Fan() => new();

    public static Node Pair(string suit, int rank) => new(suit + rank);
}
