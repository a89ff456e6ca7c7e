/*
 * Replays scripted drags on the board, frame by frame. AttachIfAsked adds the component only when
 * the variable holds text, then has Parse fill the step list once. Update checks the whole list
 * against the current frame, so entries may stand in any order. A step whose frame passes while
 * there is no board is dropped without a log line.
 */
using System.Globalization;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Moves;

namespace CookieCafe.Game.Play.Scene;

/// <summary>
/// A developer aid for screenshots and recordings: COOKIECAFE_PLAY_SCRIPT="330:4,3,right;420:2,2,down"
/// drags the piece of cell (row, column) towards a neighbour at the given frame, as a player's drag would.
/// Entries that cannot be read are logged and skipped.
/// </summary>
public sealed class PlayScript : Behaviour
{
    public const string Variable = "COOKIECAFE_PLAY_SCRIPT";

    readonly List<(int frame, int i, int j, Vector3 delta)> steps = new();

    public static void AttachIfAsked(GameObject host)
    {
        var text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(text)) return;
        host.AddComponent<PlayScript>().Parse(text);
    }

    void Parse(string text)
    {
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Colon and comma split alike: "330:4,3,right" gives 330, 4, 3 and right, as
            // "330,4,3,right" would.
            var parts = entry.Split(new[] { ':', ',' }, StringSplitOptions.TrimEntries);
            if (parts.Length == 4 && Int(parts[0], out int frame) && Int(parts[1], out int i) && Int(parts[2], out int j) && Direction(parts[3], out var delta))
                steps.Add((frame, i, j, delta));
            else Debug.Log($"Play script entry \"{entry}\" is not frame:row,column,direction");
        }
    }

    static bool Int(string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

    static bool Direction(string word, out Vector3 delta)
    {
        SWAP_DIRECTION? d = word.ToLowerInvariant() switch
        {
            "left" => SWAP_DIRECTION.LEFT,
            "right" => SWAP_DIRECTION.RIGHT,
            "up" => SWAP_DIRECTION.TOP,
            "down" => SWAP_DIRECTION.BOTTOM,
            _ => null,
        };
        // The zero vector only goes with a false result, so Parse does not store it.
        delta = d is { } dir ? Board.DragTowards(dir) : Vector3.Zero;
        return d != null;
    }

    protected override void Update()
    {
        var board = Board.Instance;
        if (board == null) return;
        foreach (var (frame, i, j, delta) in steps)
        {
            // The match is exact, so a missed frame is not caught up later.
            if (frame != Time.frameCount) continue;
            var piece = board.GetNode(i, j)?.item;
            // A step that finds no piece, a busy or locked board or an immovable piece is logged
            // and given up, not retried.
            if (piece == null || board.state != GAME_STATE.WAITING_USER_SWAP || board.lockSwap || !piece.Movable())
            {
                Debug.Log($"Play script: no swap from ({i}, {j}) at frame {frame}");
                continue;
            }
            // The drag is marked as begun at the piece's own position before SwapDirection
            // receives the offset.
            piece.drag = true;
            piece.mousePostion = piece.transform.position;
            piece.SwapDirection(delta);
        }
    }
}
