/*
 * Run finds the repository root, then either repacks from the sprites on disk or empties the
 * sprite and effect folders and draws everything again. In a full run the drawing classes share
 * one SpriteStore, whose Metas feed the README and the final count. The steps that take only a
 * folder path come after the drawing, because they cannot see the store.
 */
using CookieCafe.ArtGen.Core;
using CookieCafe.ArtGen.Pieces;

namespace CookieCafe.ArtGen;

/// Entry point: regenerates every sprite, effect, the metadata and the atlas pages from scratch (`atlas`: only repacks the pages).
public static class ArtGenerator
{
    public static int Run(string[] args)
    {
        var root = FindRepoRoot();
        var sprites = Path.Combine(root, "assets", "Sprites");
        var atlases = Path.Combine(root, "assets", "Atlases");
        // An artist who replaced a sprite's PNG repacks the atlas pages without redrawing everything.
        if (args.Length > 0 && args[0] == "atlas")
        {
            // This branch returns before Clean, which is what keeps a hand-replaced PNG; a full
            // run would delete it.
            AtlasPacker.Write(sprites, atlases);
            LowResSet.Write(Path.Combine(root, "assets"));
            Console.WriteLine("repacked the atlas pages");
            return 0;
        }
        var effects = Path.Combine(root, "assets", "Effects");
        // Only these two folders are emptied; the atlas and level tile folders are not cleaned
        // here.
        Clean(sprites);
        Clean(effects);
        var store = new SpriteStore(sprites);
        PieceSprites.Write(store);
        Board.TileArt.Write(store);
        Board.BorderArt.Write(store);
        Effects.ParticleArt.Write(store);
        Effects.StripeArt.Write(store);
        Effects.EffectFiles.Write(effects);
        UI.UiKit.Fonts = Path.Combine(root, "assets", "Fonts");
        var ui = new UI.UiCatalog(store);
        UI.CommonSprites.Write(ui);
        UI.BoosterSprites.Write(ui);
        UI.CakeArt.Write(ui);
        UI.MiscSprites.Write(ui);
        UI.SceneArt.Write(ui);
        UI.ControlArt.Write(ui);
        foreach (var clip in Characters.CharacterClips.Write(store)) ui.Note(clip, "160 x 213 per frame (240 x 320 px)", "character clip (frames strip)");
        Board.EditorTiles.Write(store, Path.Combine(root, "assets", "Levels", "tiles"));
        store.WriteMetadata();
        ScenePreload.Write(sprites);
        AtlasPacker.Write(sprites, atlases);
        LowResSet.Write(Path.Combine(root, "assets"));
        ui.WriteReadme(Path.Combine(sprites, "README.md"), store.Metas);
        // The option needs a path after it: as the last argument it is ignored without a message,
        // and IndexOf gives -1 when it is absent.
        var preview = Array.IndexOf(args, "--preview");
        if (preview >= 0 && preview + 1 < args.Length) Preview.Gallery.Write(store, args[preview + 1]);
        Console.WriteLine($"wrote {store.Metas.Count} sprites");
        return 0;
    }

    /// Every file is written from scratch.
    static void Clean(string dir)
    {
        // Creating the folder first lets a checkout without it through, since GetFiles throws on a
        // missing folder.
        Directory.CreateDirectory(dir);
        foreach (var f in Directory.GetFiles(dir, "*", SearchOption.AllDirectories))
            File.Delete(f);
        foreach (var d in Directory.GetDirectories(dir).OrderByDescending(d => d.Length))
            if (!Directory.EnumerateFileSystemEntries(d).Any()) Directory.Delete(d);
    }

    static string FindRepoRoot()
    {
        // The search starts at the working directory, not the program's own folder, and stops at
        // the nearest ancestor holding an "assets" folder. Above the file system's root Parent is
        // null, which ends the loop and leads to the exception.
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("run from inside the repository");
    }
}
