System.Console.WriteLine("Popshot");
