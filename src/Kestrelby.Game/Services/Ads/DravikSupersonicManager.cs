namespace Kestrelby.Game.Services.Ads;

/// <summary>What a rewarded video is watched for.</summary>
public enum RewardType { coins, wheel, taskList }

/// <summary>Shows interstitials and rewarded videos.</summary>
public sealed class DravikSupersonicManager : SceneComponent
{
    public static DravikSupersonicManager? Instance { get; private set; }

    protected override void OnCreated() => Instance = this;

    public static void Init()
    {
        if (!Instance.Exists())
            new SceneObject(nameof(DravikSupersonicManager)).AddComponent<DravikSupersonicManager>().Owner.KeepAcrossScenes();
    }

    public bool ShowInterstitial() => false;

    public bool IsRewardedVideoAvailable(RewardType rewardType) => false;
}
