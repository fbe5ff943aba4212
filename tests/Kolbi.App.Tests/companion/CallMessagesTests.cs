/*
 * Pins down that TypeOf yields a message's type only where that is a string, and "(no type)" for
 * an object or for text that is not JSON.
 */
namespace Kolbi.App.Tests;

public class CallMessagesTests
{
    [Theory]
    [InlineData("""{"type":"user_transcript","user_transcription_event":{"user_transcript":"a secret"}}""", "user_transcript")]
    [InlineData("""{"type":{"text":"a secret"}}""", "(no type)")]
    [InlineData("a secret", "(no type)")]
    public void WhatIsLoggedOfAMessageIsItsTypeAlone(string message, string logged) =>
        Assert.Equal(logged, CallMessages.TypeOf(message));
}
