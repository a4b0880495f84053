/*
 * Turns one content entry into a sale and checks it on the way, so a container name outside the
 * list stops the read with a fault.
 */
namespace Kestrelby.GameServer.Orvo;

/// <summary>An offer that each device gets once, for some hours from the moment it reaches a level.</summary>
public sealed record Sale(
    int Id,
    int FromLevel,
    int Hours,
    string Product,
    string? RegularProduct,
    int Coins,
    int ExtraPercent,
    int Container,
    bool Remind)
{
    /// <summary>
    /// A name's place here plus one becomes the Container number, so "wallet" is 1 and "safe" is 5.
    /// Reordering or inserting names would change the numbers of the others.
    /// </summary>
    private static readonly string[] Containers = ["wallet", "sack", "briefcase", "chest", "safe"];

    internal static Sale Read(ContentEntry entry) => new(
        entry.Id("sale"),
        entry.Number("fromLevel"),
        entry.Number("hours", min: 1),
        entry.Text("product"),
        entry.Has("regularProduct") ? entry.Text("regularProduct") : null,
        entry.Number("coins", min: 1),
        entry.Number("extraPercent"),
        Array.IndexOf(Containers, entry.Text("container")) is >= 0 and var index
            ? index + 1
            : throw entry.Fault("container", $"the container is one of {string.Join(", ", Containers)}"),
        entry.Flag("remind"));
}
