/*
 * Builds localization keys from the name of the enum member and a suffix, so pairs_10 looks up
 * pairs_10_Title in the achievements group. The overloads for AchievementItem forward to its id.
 * Renaming a member therefore changes its keys too.
 */
namespace Tavrel.Achievements;

/// <summary>An achievement's texts. Labels take the terms, so that they follow a change of language.</summary>
public static class AchievementsExtensions
{
    private const ELocalizationGroup Group = ELocalizationGroup.Achievements;

    extension(EAchievementId id)
    {
        // An id without a named member formats as its number, so 13 would ask for 13_Title.
        public string TitleTerm => LocalizationController.GetTerm($"{id}_Title", Group);

        public string DescriptionTerm => LocalizationController.GetTerm($"{id}_Description", Group);

        public string GetTitleText() => LocalizationController.GetLocalization($"{id}_Title", Group);

        public string GetDescriptionText() => LocalizationController.GetLocalization($"{id}_Description", Group);

        public string GetCompletedText() => LocalizationController.GetLocalization($"{id}_Complete", Group);
    }

    extension(AchievementItem item)
    {
        public string GetTitleText() => item.AchievementId.GetTitleText();

        public string GetDescriptionText() => item.AchievementId.GetDescriptionText();

        public string GetCompletedText() => item.AchievementId.GetCompletedText();
    }
}
