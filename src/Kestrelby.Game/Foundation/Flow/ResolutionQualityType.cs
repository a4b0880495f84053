namespace Kestrelby.Game.Foundation.Flow;

/// <summary>Which variant of the bundles is preferred.</summary>
public enum ResolutionQualityType
{
    HD,
    SD,
}
