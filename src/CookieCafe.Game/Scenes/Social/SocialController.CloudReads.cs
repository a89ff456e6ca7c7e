using System.Globalization;
using System.Text.Json.Nodes;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

public sealed partial class SocialController
{
    public const string ParseNewUpdatedFlag = "ParseNewUpdatedFlag_1";

    /// <summary>The own player record into <see cref="UserData.boosters"/>; then the level stars.</summary>
    IEnumerator<Wait> GetUserData()
    {
        UserData.boosters.Clear();
        var user = Backend.CurrentUser;
        if (user == null) { isSomthingWrong = true; yield break; }
        var task = Backend.Query(CloudRecords.PlayerData).WhereEqualTo("userid", user).FindAsync();
        while (!task.IsCompleted) yield return Wait.NextFrame;
        if (!task.IsCompletedSuccessfully) { World.Current.Log.Write("Cloud player record not read: " + Reason(task)); isSomthingWrong = true; yield break; }
        if (task.Result.Count > 0)
        {
            var row = task.Result[0];
            foreach (var key in CloudRecords.ValueKeys)
                if (row.GetString(key) is string value) UserData.boosters[key] = value;
            if (row.Get("AdditionalData") is JsonObject other) UserData.otherdata_Server = (JsonObject)other.DeepClone();
        }
        StartRoutine(GetUserLevelStars(), "GetUserLevelStars");
    }

    /// <summary>The own score records, by level; of two records for a level the first answered counts.</summary>
    IEnumerator<Wait> GetUserLevelStars()
    {
        var user = Backend.CurrentUser;
        if (user == null) { isSomthingWrong = true; yield break; }
        var task = Backend.Query(CloudRecords.Scores).WhereEqualTo("userid", user).OrderByAscending("level").Limit(1000).FindAsync();
        while (!task.IsCompleted) yield return Wait.NextFrame;
        if (!task.IsCompletedSuccessfully || !Reachable) { World.Current.Log.Write("Cloud scores not read: " + Reason(task)); isSomthingWrong = true; yield break; }
        UserData.levelsData.Clear();
        int previous = int.MinValue;
        foreach (var row in task.Result)
        {
            if (row.GetInt("level") is not int level || level == previous) continue;
            previous = level;
            UserData.levelsData[level] = (row.GetInt("score") ?? 0, row.GetInt("stars") ?? 0);
        }
        StartRoutine(GetMapData(), "GetMapData");
    }

    /// <summary>Friends on the map, then (during a first login) the merge that ends it, or (at a restore) the upload.</summary>
    IEnumerator<Wait> GetMapData()
    {
        yield return Wait.For(LoadFriendsOnMap());
        var data = GameData.instance;
        var cloud = Services.Cloud;
        if (!FirstLoginRunning || data == null)
        {
            cloud.UpdateDataOnFbLogin();
            data?.Update_All_Scores();
            yield break;
        }
        if (!PlayerPrefs.HasKey(ParseNewUpdatedFlag))
        {
            PlayerPrefs.SetString(ParseNewUpdatedFlag, "DataSend");
            cloud.SendUserOtherData("AdditionalData", CloudRecords.OtherData());
        }
        GetBoosterdataFromServer(UserData.boosters, UserData.otherdata_Server);
        GetLeveldataFromServer(UserData.levelsData);
        data.Update_All_Scores();
        StopRoutine("StopLoginWhenError");
        PlayerPrefs.SetInt(SocialFlow.OnfirstLogin, 1);
        PlayerPrefs.Save();
        SplashScene.instance?.RefreshLoginButtons();
        cloud.UpdateDataOnFbLogin();
        while (cloud.dataUpdated) yield return Wait.NextFrame;
        ShowLoading(false);
        var done = linked;
        linked = null;
        done?.Invoke();
        World.Current.Log.Write("First login complete: cloud progress merged");
        var world = World.Current;
        if (MapScene.Instance != null) MapScene.Instance.mapReload.PerformTransition();
        else world.Scenes.LoadScene(world.Scenes.ActiveScene);
        data.Update_All_Scores();
    }

    /// <summary>
    /// At a first login the cloud's coins and booster stock replace the local ones; the opened level is
    /// the higher of the two, so neither the device's nor the account's progress is lost.
    /// </summary>
    public void GetBoosterdataFromServer(Dictionary<string, string> boosterData, JsonObject otherDataVale)
    {
        var data = GameData.instance;
        if (data == null) return;
        int Cloud(string key, int fallback) =>
            boosterData.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;
        if (PlayerPrefs.GetInt(SocialFlow.OnfirstLogin, 0) != 0)
        {
            if (Cloud(SaveKeys.opened_level, 1) < data.openedLevel) Services.Cloud.sendBulkData();
            return;
        }
        foreach (var key in CloudRecords.ValueKeys)
        {
            int local = CloudRecords.LocalValue(data, key);
            int value = Cloud(key, local);
            CloudRecords.SetLocalValue(data, key, key == SaveKeys.opened_level ? Math.Max(local, value) : value);
        }
        data.SaveGameData(data.PrepareGameData());
    }

    /// <summary>
    /// The cloud's level results join the local ones: each level keeps its better result, marked as in
    /// the cloud only when the cloud holds at least as good a one; levels only the device knows stay
    /// marked for upload. (Replacing the list would drop every result an offline player made.)
    /// </summary>
    public void GetLeveldataFromServer(Dictionary<int, (int score, int stars)> LevelScore_Stars)
    {
        var data = GameData.instance;
        if (data == null) return;
        foreach (var (level, (score, stars)) in LevelScore_Stars)
        {
            bool localBetter = data.GetLevelScore(level) > score || data.GetLevelStar(level) > stars;
            data.SaveLevelStatistics(level, score, stars, localBetter ? 0 : 1);
        }
        data.SaveGameData(data.PrepareGameData());
    }
}
