namespace Kolbi.App;

public sealed partial class LoginManager
{
    /// <summary>What a Facebook sign-in may ask to read.</summary>
    public enum Scope
    {
        PublicProfile = 1,
        UserFriends,
        UserBirthday,
        UserAgeRange,
        PublishActions,
        UserLocation,
        UserHometown,
        UserGender,
    }

    /// <summary>In the order of <see cref="Scope"/>. Publishing is no read permission, so it asks for none.</summary>
    public static IEnumerable<string> PermissionsFor(IEnumerable<Scope> scopes) => scopes.Distinct().Order()
        .Select(scope => scope switch
        {
            Scope.PublicProfile => "public_profile",
            Scope.UserFriends => "user_friends",
            Scope.UserBirthday => "user_birthday",
            Scope.UserAgeRange => "user_age_range",
            Scope.UserLocation => "user_location",
            Scope.UserHometown => "user_hometown",
            Scope.UserGender => "user_gender",
            _ => null,
        })
        .OfType<string>();
}
