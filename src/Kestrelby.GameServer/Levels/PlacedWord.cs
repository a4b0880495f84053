namespace Kestrelby.GameServer.Levels;

/// <summary>A word of a crossword; x grows to the right and y upwards, so a word down runs towards smaller y.</summary>
public readonly record struct PlacedWord(string Word, int X, int Y, bool Down)
{
    public (int X, int Y) CellOf(int letter) => Down ? (X, Y - letter) : (X + letter, Y);
}
