namespace CookieCafe.ArtGen.Board;

/// How one end of a border strip finishes: joins a straight neighbour,
/// turns round a convex corner, or meets a diagonal cell's strip in a concave bevel.
public enum BorderEnd { Straight, Corner, Bevel }
