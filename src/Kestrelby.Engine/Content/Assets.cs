namespace Kestrelby.Engine.Content;

/// <summary>The content that ships outside any bundle.</summary>
public static class Assets
{
    public static AssetSource BuiltIn => Runtime.Current.Options.Content;

    /// <inheritdoc cref="AssetSource.Load{T}"/>
    public static T Load<T>(string name)
        where T : class, IAsset<T> => BuiltIn.Load<T>(name);

    /// <inheritdoc cref="AssetSource.Find{T}"/>
    public static T? Find<T>(string name)
        where T : class, IAsset<T> => BuiltIn.Find<T>(name);

    /// <summary>A named entry of <c>styles/SHEET.yaml</c>.</summary>
    public static T Style<T>(string sheet, string name) => Load<StyleSheet>(sheet).Get<T>(name, usedAt: null);
}
