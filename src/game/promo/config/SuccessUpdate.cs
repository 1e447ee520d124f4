using CrossAdsS.AskS.SuccessS;

namespace CrossAdsS.AskS;

/// <summary>
/// Once per run, fetches the promoted apps' icons into the picture cache one after another, so the more-games
/// button and grid find them ready; an icon that fails ten times is given up for the run.
/// </summary>
public sealed class SuccessUpdate : UpdateBehavior<Success>
{
    public const int MaxFailures = 10;

    public bool alreadyLoad;

    public Routine? loadImageRoutine;

    public override bool isShouldDisableUpdate() => false;

    public override List<Routine?>? getRoutineList() => [loadImageRoutine];

    protected override void evaluate(Success model)
    {
        if (alreadyLoad)
            return;
        alreadyLoad = true;
        startRoutine(ref loadImageRoutine, preload(model));
    }

    private static IEnumerator<object?> preload(Success model)
    {
        if (!model.isSuccess())
            yield break;
        var icons = model.campaigns.vs.Where(c => !c.alreadyInstalled.v)
            .SelectMany(c => c.ad_creatives.vs)
            .Where(a => a.adformat_name.v == AdCreative.Library)
            .Select(a => a.getAppIconUrl())
            .ToList();
        var loader = Images.ImageLoader.instance;
        foreach (var url in icons)
        {
            var failures = 0;
            while (failures < MaxFailures)
            {
                // Looked up afresh each frame: the cache may have dropped a failed entry meanwhile, and then a
                // new one is made instead of waiting on the old one for ever.
                var entry = loader.findOrAdd(url);
                if (entry.state.v is Images.Cache.Success)
                    break;
                if (entry.state.v is Images.Cache.Fail)
                {
                    failures++;
                    entry.state.v = entry.state.newOrOld<Images.Cache.Get>();
                }
                yield return null;
            }
        }
    }
}
