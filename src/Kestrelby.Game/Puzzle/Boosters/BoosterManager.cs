using Kestrelby.Game.Foundation.Singletons;

namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>A persistent singleton that holds nothing: <see cref="BoosterHandler"/> keeps the boosters.</summary>
public sealed class BoosterManager : MonoPersistentSingleton<BoosterManager>;
