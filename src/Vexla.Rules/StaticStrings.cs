namespace Vexla.Rules;

/// <summary>Tables that are built into the game as text.</summary>
public static class StaticStrings
{
    /// <summary>The card table, in the form that <see cref="CardUtility.JsonToCards"/> reads.</summary>
    public const string CardTypes = """
        [
          {"Id":"1",     "Name":"1",     "ForwardSteps":1,  "BackSteps":0, "CardType":0, "Description":"Move forward 1"},
          {"Id":"2",     "Name":"2",     "ForwardSteps":2,  "BackSteps":0, "CardType":0, "Description":"Move forward 2"},
          {"Id":"3",     "Name":"3",     "ForwardSteps":3,  "BackSteps":0, "CardType":0, "Description":"Move forward 3"},
          {"Id":"5",     "Name":"5",     "ForwardSteps":5,  "BackSteps":0, "CardType":0, "Description":"Move forward 5"},
          {"Id":"7",     "Name":"7",     "ForwardSteps":7,  "BackSteps":0, "CardType":5, "Description":"Move forward 7 or Split"},
          {"Id":"8",     "Name":"8",     "ForwardSteps":8,  "BackSteps":0, "CardType":0, "Description":"Move forward 8"},
          {"Id":"10",    "Name":"10",    "ForwardSteps":10, "BackSteps":1, "CardType":2, "Description":"Move forward 10 or Back 1"},
          {"Id":"11",    "Name":"11",    "ForwardSteps":11, "BackSteps":0, "CardType":3, "Description":"Move forward 11 or Swap"},
          {"Id":"12",    "Name":"12",    "ForwardSteps":12, "BackSteps":0, "CardType":0, "Description":"Move forward 12"},
          {"Id":"vexla", "Name":"Vexla", "ForwardSteps":4,  "BackSteps":0, "CardType":4, "Description":"Move forward 4 or Vexla"},
          {"Id":"4",     "Name":"4",     "ForwardSteps":0,  "BackSteps":4, "CardType":1, "Description":"Move back 4"}
        ]
        """;
}
