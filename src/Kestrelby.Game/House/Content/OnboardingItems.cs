using System.Text.Json.Serialization;

namespace Kestrelby.Game.House.Content;

/// <summary>The lines of one step of the house onboarding.</summary>
public sealed record OnboardingItem(string? Name, int OrderNo, string? OnboardingId, List<string>? Texts);

/// <summary>All texts of the house onboarding.</summary>
public sealed record OnboardingItems([property: JsonPropertyName("data")] List<OnboardingItem>? Items);
