using Cradlewood.Game.Core;
using Cradlewood.Game.Services;
using Cradlewood.Game.Tests.Shop;

namespace Cradlewood.Game.Tests.Services;

/// <summary>Tests the consent dialog of the first start, the child-directed request settings and the age question.</summary>
public class ConsentAndAgeTests
{
    /// <summary>Tests that the first start asks for consent, the answer is stored, and a later start does not ask again.</summary>
    [Theory]
    [InlineData(ConsentRequest.BUTTON_AGREE, ConsentRequest.ANSWER_AGREED)]
    [InlineData(ConsentRequest.BUTTON_DECLINE, ConsentRequest.ANSWER_DECLINED)]
    public void The_consent_answer_is_asked_once_and_stored(string button, int answer)
    {
        var room = new TestRoom(p => p.DeleteKey(ConsentRequest.KEY_CONSENT));
        var consent = room.Main.consentRequest!;
        Assert.True(consent.IsFormShown);
        Assert.True(consent.TagForUnderAgeOfConsent);
        room.PressAndStep(button);
        Assert.False(consent.IsFormShown);
        Assert.Equal(answer, room.Store.GetInt(ConsentRequest.KEY_CONSENT));

        var again = new TestRoom(p => p.SetInt(ConsentRequest.KEY_CONSENT, answer));
        Assert.False(again.Main.consentRequest!.IsFormShown);
    }

    /// <summary>Tests that the requests are recorded as directed at children, general audiences.</summary>
    [Fact]
    public void The_requests_are_child_directed()
    {
        var room = new TestRoom();
        var config = room.Main.secondaryVideoAds!.RequestConfiguration!;
        Assert.True(config.TagForChildDirectedTreatment);
        Assert.Equal("G", config.MaxAdContentRating);
    }

    /// <summary>Tests the year picker's ends and neighbours, and that confirming stores the age and starts the ads again.</summary>
    [Fact]
    public void The_age_question_stores_the_age()
    {
        var room = new TestRoom();
        var age = room.Main.gameObject.AddComponent<AgeQuestion>();
        age.main = room.Main;
        age.Show();
        Assert.Equal((2007, "2006", "2008"), (age.CurrentYear, age.AboveText, age.BelowText));
        age.Move(-500);
        Assert.Equal((1900, ""), (age.CurrentYear, age.AboveText));
        age.Move(1000);
        Assert.Equal((2100, ""), (age.CurrentYear, age.BelowText));
        age.Move(-90);
        int checks = room.Main.m_RatingManager!.Checks;
        age.Confirm();
        Assert.Equal(2026 - 2010, room.Store.GetInt(AgeQuestion.KEY_USER_AGE));
        Assert.Equal(1, room.Store.GetInt(AgeQuestion.KEY_USER_AGE_COMPLETED));
        Assert.Equal(checks + 1, room.Main.m_RatingManager.Checks);
    }
}
