using Engine.Content;

namespace Engine.Rendering;

/// <summary>Turns a bundle's PNG asset into a sprite named like the asset (a poster is named by its game's slug).</summary>
public static class SpriteAssets
{
    public static Sprite? FromAsset(ContentAsset asset)
    {
        if (asset.Kind != AssetKind.Sprite || asset.Extension != ".png") return null;
        var texture = TextureLoader.FromPng(asset.Name, asset.Bytes);
        return texture == null ? null : new Sprite(asset.Name, texture);
    }
}
