using System.Collections;
using Showroom.Engine.Animation;
using Showroom.Engine.Core;
using Showroom.Game.Audio;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Levels;

/// <summary>
/// Something a level's player takes or opens: a key, which leads on to the next point, or a safe box,
/// which opens and completes the level a few seconds later. The scene decides how the player takes it.
/// </summary>
public sealed class PickableItem : Component
{
    public const float SafeBoxSeconds = 3.5f;
    public const string OpenedTag = "Untagged";
    public const string SafeBoxOpen = "SafeBoxOpen";

    public bool isItemInteracted;
    public ItemName currentItem;

    public enum ItemName
    {
        Key = 0,
        SafeBox = 1,
    }

    public void PickUpItem()
    {
        switch (currentItem)
        {
            case ItemName.Key:
                SceneObject.SetActive(false);
                LevelHandler.Instance?.GotoNextPoint();
                QVSoundManager.Instance?.Play(SoundType.Collect);
                break;
            case ItemName.SafeBox:
                SceneObject.Tag = OpenedTag;
                GetComponent<Animator>()?.SetBool(SafeBoxOpen, true);
                Shown.Set(SceneObject.Children.FirstOrDefault(), true);
                QVSoundManager.Instance?.Play(SoundType.Collect);
                StartRoutine(CompleteAfterOpening());
                break;
        }
    }

    private static IEnumerator CompleteAfterOpening()
    {
        yield return Wait.RealSeconds(SafeBoxSeconds);
        GameManager.Instance?.LevelCompleted();
    }
}
