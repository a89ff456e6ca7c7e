/*
 * Sends the waiting cloud writes from a loop that is stepped by the game and never blocks a frame.
 * Each round takes one batch of a single kind from the pending queue, starts the matching
 * CloudWriter task, and yields until it completes. The outcome then decides for each write whether
 * it leaves the queue or is released for another try. A round that released something is followed
 * by a pause that doubles up to a limit, and one that released nothing resets it.
 */
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Services;

public sealed partial class UserUpdatedData
{
    /// <summary>
    /// True from the first batch that must be retried until one that need not be, so an outage logs
    /// one line at its start and one at its end.
    /// </summary>
    bool failing;

    /// <summary>
    /// Sends only for the account that made the writes, once this device's first login has merged the
    /// cloud's progress (before that, the device's values would overwrite what the merge is to read).
    /// </summary>
    bool CanSend()
    {
        var services = Services;
        if (pending.Count == 0 || services == null) return false;
        return Account() == pending.Owner && PlayerPrefs.GetInt(OnfirstLogin, 0) == 1
            && services.Backend.CurrentUser != null && services.Device.IsInternetReachable;
    }

    IEnumerator<Wait> SendPending()
    {
        while (true)
        {
            while (!CanSend()) yield return Wait.NextFrame;
            // Marks the batch as in flight, so every way on from here has to settle or release it,
            // or its writes would not be taken again.
            var batch = pending.TakeNext(ScoresPerRequest);
            // Happens when the waiting writes are all in flight already; without the yield the
            // loop would spin inside one frame.
            if (batch.Count == 0)
            {
                yield return Wait.NextFrame;
                continue;
            }
            var backend = Services!.Backend;
            var user = backend.CurrentUser!;
            // Copied now because the queue may pass to another account while the task is out, and
            // the results belong to the one that sent them.
            var owner = pending.Owner;
            bool retry;
            Sending = true;
            if (batch[0].Kind == CloudWriteKind.Value)
            {
                var data = GameData.instance;
                var record = data != null && batch.Any(w => w.Create) ? CloudRecords.NewPlayerData(backend, data, user, owner) : null;
                var task = CloudWriter.WriteValues(backend, user, batch, record);
                while (!task.IsCompleted) yield return Wait.NextFrame;
                // A task can end well and still bring an error as its result; null means the
                // values were taken.
                retry = SettleAll(batch, task.IsCompletedSuccessfully ? task.Result : Fault(task));
            }
            else
            {
                var task = CloudWriter.WriteScores(backend, user, owner, batch);
                while (!task.IsCompleted) yield return Wait.NextFrame;
                retry = task.IsCompletedSuccessfully ? SettleScores(batch, task.Result, owner) : SettleAll(batch, Fault(task));
            }
            Sending = false;
            if (!retry)
            {
                if (failing) World.Current.Log.Write("Cloud answers again; waiting writes are being sent");
                failing = false;
                retryPause = FirstPause;
                continue;
            }
            // With a first pause of p the waits run p, 2p, 4p and so on up to MaxPause.
            yield return Wait.Seconds(retryPause);
            retryPause = Math.Min(retryPause * 2, MaxPause);
        }
    }

    /// <summary>One answer for the whole batch: taken, refused for good (dropped), or to be tried again.</summary>
    bool SettleAll(List<CloudWrite> batch, Exception? error)
    {
        if (error != null && !CloudFailure.IsRefusal(error))
        {
            pending.Release(batch);
            Failed(batch, error);
            return true;
        }
        if (error != null) World.Current.Log.Write($"Cloud refused {Describe(batch)}: {CloudFailure.Describe(error)}; not sent again");
        pending.Settle(batch);
        foreach (var w in batch)
            if (w.Run != null) Finished(w.Run);
        return false;
    }

    /// <summary>Stored scores mark their level as synced; failures wait for another try unless refused for good.</summary>
    bool SettleScores(List<CloudWrite> batch, ScoreOutcome[] outcomes, string owner)
    {
        var data = GameData.instance;
        bool synced = false;
        var settled = new List<CloudWrite>(batch.Count);
        var again = new List<CloudWrite>();
        Exception? firstError = null;
        for (int i = 0; i < batch.Count; i++)
        {
            var w = batch[i];
            var o = outcomes[i];
            if (o.Result == ScoreResult.Failed && !CloudFailure.IsRefusal(o.Error))
            {
                again.Add(w);
                firstError ??= o.Error;
                continue;
            }
            if (o.Result == ScoreResult.Failed) World.Current.Log.Write($"Cloud refused {w}: {CloudFailure.Describe(o.Error)}; not sent again");
            settled.Add(w);
            // the device's best may have grown while this was out; only a score at least as good marks it
            if (o.Result == ScoreResult.Stored && data != null && Account() == owner && data.GetLevelScore(w.Level) <= w.Score && data.GetLevelParseStatus(w.Level) != 1)
            {
                // Reached only if the device's best is no higher than what was stored: if 900 was
                // sent and the best has since become 1200, the level stays unmarked, as the cloud
                // lacks the 1200.
                data.SaveParseLevelStatus(w.Level);
                synced |= data.GetLevelParseStatus(w.Level) == 1;
            }
        }
        pending.Settle(settled);
        pending.Release(again);
        // One save for the whole batch, after the loop. synced can only be true if data was not
        // null.
        if (synced) data!.SaveGameData(data.PrepareGameData());
        foreach (var w in settled)
            if (w.Run != null) Finished(w.Run);
        // One released write is enough to ask for a retry, even if the rest of the batch was
        // settled.
        if (again.Count == 0) return false;
        Failed(again, firstError);
        return true;
    }

    void Failed(List<CloudWrite> batch, Exception? error)
    {
        if (failing) return;
        failing = true;
        World.Current.Log.Write($"Cloud write of {Describe(batch)} failed ({CloudFailure.Describe(error)}); kept and tried again");
    }

    /// <summary>
    /// A cancelled task has no Exception, so one is made up for it; otherwise null would reach
    /// SettleAll and count as success.
    /// </summary>
    static Exception Fault(Task task) => (Exception?)task.Exception ?? new TaskCanceledException();

    /// <summary>
    /// The first write speaks for all, since a batch holds one kind; the batch must not be empty.
    /// </summary>
    static string Describe(List<CloudWrite> batch) => batch.Count == 1 ? batch[0].ToString() : $"{batch.Count} {(batch[0].Kind == CloudWriteKind.Value ? "values" : "scores")}";
}
