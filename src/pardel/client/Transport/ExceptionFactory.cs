namespace Tessikcorp.Pardel.Client;

/// <summary>Turns an operation's reply into the exception it must throw, or null.</summary>
public delegate Exception? ExceptionFactory(string methodName, IApiResponse response);
