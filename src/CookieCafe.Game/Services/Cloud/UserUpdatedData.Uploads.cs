using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Services;

public sealed partial class UserUpdatedData
{
    static readonly int[] Hundreds = { 100, 200, 300, 400, 500, 600, 700, 800, 900, 1000 };

    /// <summary>
    /// After a login: the first hundred levels' results (below the opened level), each finished
    /// hundred releasing the next, then the player record.
    /// </summary>
    public void UpdateDataOnFbLogin()
    {
        var data = GameData.instance;
        if (!dataUpdated && data != null)
        {
            dataUpdated = true;
            var run = new UploadRun();
            int last = data.openedLevel < 100 ? data.openedLevel - 1 : 100;
            for (int level = 1; level <= last; level++) SendUserLevelData(level, data.GetLevelScore(level), data.GetLevelStar(level), run);
            dataUpdated = false;
            data.SaveGameData(data.PrepareGameData());
        }
        SetBoosterdatatoServer();
    }

    /// <summary>Levels 1 to the opened level, a pause of 1.5 s after every fifty.</summary>
    public void sendBulkData() => StartRoutine(BulkUpload(), "sendBulkData");

    IEnumerator<Wait> BulkUpload()
    {
        var run = new UploadRun();
        for (int level = 1; level <= (GameData.instance?.openedLevel ?? 0); level++)
        {
            var data = GameData.instance;
            if (data == null) yield break;
            SendUserLevelData(level, data.GetLevelScore(level), data.GetLevelStar(level), run);
            if (level % 50 == 0) yield return Wait.Seconds(1.5f);
        }
    }

    void Finished(UploadRun run)
    {
        completedHits++;
        SendSplitData(run.Hit(), run);
    }

    /// <summary>Each hundredth finished level of an upload releases the next hundred.</summary>
    public void SendSplitData(int currentUpdatedLevels, UploadRun run)
    {
        if (Array.IndexOf(Hundreds, currentUpdatedLevels) < 0) return;
        SplitsNumbers(currentUpdatedLevels, Configure.instance?.maxLevel ?? 100, run);
    }

    /// <summary>The hundred after <paramref name="levelNum"/>, or what is left of it below <paramref name="maxLevel"/>; unplayed levels go with 0.</summary>
    public void SplitsNumbers(int levelNum, int maxLevel, UploadRun run)
    {
        var data = GameData.instance;
        if (data == null) return;
        int last = maxLevel < levelNum + 101 ? maxLevel - 1 : levelNum + 100;
        for (int level = levelNum + 1; level <= last; level++) SendUserLevelData(level, data.GetLevelScore(level), data.GetLevelStar(level), run);
    }
}
