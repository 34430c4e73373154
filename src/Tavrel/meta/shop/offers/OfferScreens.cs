/*
 * Binds each offer's parts to its own screen id, passing each class to the base as its type
 * argument, while the base supplies the behaviour.
 */
namespace Tavrel.Screens.Shop;

public sealed class UIOfferNoadsScreen(OfferParts parts) : UIBaseOfferScreen<UIOfferNoadsScreen>(parts, EScreenId.OFFER_NOADS);

public sealed class UIOfferSpecialScreen(OfferParts parts) : UIBaseOfferScreen<UIOfferSpecialScreen>(parts, EScreenId.OFFER_SPECIAL);

public sealed class UIOfferBeginnerScreen(OfferParts parts) : UIBaseOfferScreen<UIOfferBeginnerScreen>(parts, EScreenId.OFFER_BEGINNER);

public sealed class UIOfferNewYearScreen(OfferParts parts) : UIBaseOfferScreen<UIOfferNewYearScreen>(parts, EScreenId.OFFER_NEW_YEAR);
