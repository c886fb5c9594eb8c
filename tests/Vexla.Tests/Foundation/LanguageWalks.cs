namespace Vexla.Tests.Foundation;

// The language walk in groups of the picker's languages, a class each: the groups run beside each other and beside the other
// tests, and the languages of a group one after another.

public sealed class LanguageWalkFirst
{
    [Theory]
    [MemberData(nameof(LanguageWalk.Group), 0, MemberType = typeof(LanguageWalk))]
    public void Every_screen_shows_the_language_whole_and_the_right_way(string code) => LanguageWalk.Walk(code);
}

public sealed class LanguageWalkSecond
{
    [Theory]
    [MemberData(nameof(LanguageWalk.Group), 1, MemberType = typeof(LanguageWalk))]
    public void Every_screen_shows_the_language_whole_and_the_right_way(string code) => LanguageWalk.Walk(code);
}

public sealed class LanguageWalkThird
{
    [Theory]
    [MemberData(nameof(LanguageWalk.Group), 2, MemberType = typeof(LanguageWalk))]
    public void Every_screen_shows_the_language_whole_and_the_right_way(string code) => LanguageWalk.Walk(code);
}

public sealed class LanguageWalkFourth
{
    [Theory]
    [MemberData(nameof(LanguageWalk.Group), 3, MemberType = typeof(LanguageWalk))]
    public void Every_screen_shows_the_language_whole_and_the_right_way(string code) => LanguageWalk.Walk(code);
}

public sealed class LanguageWalkFifth
{
    [Theory]
    [MemberData(nameof(LanguageWalk.Group), 4, MemberType = typeof(LanguageWalk))]
    public void Every_screen_shows_the_language_whole_and_the_right_way(string code) => LanguageWalk.Walk(code);
}
