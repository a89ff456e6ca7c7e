/*
 * Builds the tile set XML as text and writes it to cookie_cafe.tsx in the given directory,
 * replacing a file already there. A tile's id is its position in TileSet.Names, so reordering that
 * list changes which image an id stands for.
 */
using System.Text;

namespace CookieCafe.LevelTool;

/// <summary>The shared tile set as a map-editor tile set file, for starting a new level in the editor.</summary>
public static class TilesetFile
{
    public static void Write(string outDir)
    {
        var sb = new StringBuilder();
        sb.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        // Zero columns goes with tiles that each name their own image, instead of one sheet cut
        // into a grid.
        sb.Append($"<tileset version=\"1.8\" name=\"cookie_cafe\" tilewidth=\"{LevelWriter.TileSize}\" tileheight=\"{LevelWriter.TileSize}\" tilecount=\"{TileSet.Names.Count}\" columns=\"0\">\n");
        sb.Append(" <grid orientation=\"orthogonal\" width=\"1\" height=\"1\"/>\n");
        for (int id = 0; id < TileSet.Names.Count; id++)
        {
            sb.Append($" <tile id=\"{id}\">\n");
            sb.Append($"  <image width=\"{LevelWriter.TileSize}\" height=\"{LevelWriter.TileSize}\" source=\"{TileSet.ImagePath(TileSet.Names[id])}\"/>\n");
            sb.Append(" </tile>\n");
        }
        sb.Append("</tileset>\n");
        File.WriteAllText(Path.Combine(outDir, "cookie_cafe.tsx"), sb.ToString());
    }
}
