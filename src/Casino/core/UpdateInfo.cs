namespace Casino.Core;

// The version-check reply; keys are the field names exactly.

public class UpdateInfo
{
    public string status = "";
    public string message = "";
    public Result? result;
}

public class Result
{
    public bool updateRequired;
    public string downloadLink = "";
}
