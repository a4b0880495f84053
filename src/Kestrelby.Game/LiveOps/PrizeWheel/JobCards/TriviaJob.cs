/*
 * Carries a trivia job as immutable records: the job holds a list of questions, each with one
 * correct and three wrong alternatives, and a result wraps the job.
 */
namespace Kestrelby.Game.LiveOps.PrizeWheel.JobCards;

/// <summary>A job and its questions.</summary>
public sealed record TriviaJob(long Id, string Name, List<TriviaJobQuestion> Questions);

public sealed record TriviaJobQuestion(
    long Id, string ImageUrl, string Question, string CategoryName, string CorrectAlternative,
    string WrongAlternative1, string WrongAlternative2, string WrongAlternative3);

public sealed record TriviaJobResult(TriviaJob Job);
